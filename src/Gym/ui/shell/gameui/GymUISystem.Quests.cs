using Tarvolin.UI.Framework.Menus;

namespace Tarvolin.UI.Shell.GameUi;

public sealed partial class GymUISystem
{
    /// <summary>The quest menu the home screen's quest button opens.</summary>
    public Menu? questMenu { get; set; }

    /// <summary>Shows the quest menu on the stack, over the menu below; a scene without it logs.</summary>
    public void ShowQuestMenu() => ShowSceneMenu(questMenu, "quest", hidePrevious: false);
}
