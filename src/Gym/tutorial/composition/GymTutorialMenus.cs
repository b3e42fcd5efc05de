using Tarvolin.Tutorial.Systems;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Tutorial.Composition;

/// <summary>The tutorial's start rules on the game's menu stack and its big-numbers popup.</summary>
public sealed class GymTutorialMenus(Func<GymUISystem> menus) : ITutorialMenus
{
    private GymUISystem Ui => menus();

    public bool HasMenuVisible => Ui.HasMenuVisible;

    public void HideAllMenus() => Ui.HideAllMenus();

    public bool CanShowQuantitiesPopup => Ui.CanShowQuantitiesPopup;

    public void ShowQuantitiesPopup() => Ui.ShowQuantitiesPopup();
}
