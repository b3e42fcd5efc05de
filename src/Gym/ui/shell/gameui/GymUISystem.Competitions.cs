using Tarvolin.UI.Framework.Menus;

namespace Tarvolin.UI.Shell.GameUi;

public sealed partial class GymUISystem
{
    /// <summary>The competition menu (from the home screen's competition button and the elite menu's shortcut).</summary>
    public Menu? competitionMenu { get; set; }

    /// <summary>The competition's rewards list as a popup (the competition menu's info button).</summary>
    public Menu? competitionRewardsPopup { get; set; }

    /// <summary>Shows the competition menu with the stack slide; a scene without it logs.</summary>
    public void ShowCompetitionMenu() => ShowSceneMenu(competitionMenu, "competition", hidePrevious: true);

    /// <summary>
    /// Shows the competition menu on the results of a finished competition: <paramref name="onShow"/> and
    /// <paramref name="onHide"/> run once, at its show and its hide. Without the menu <paramref name="onHide"/> runs at once.
    /// </summary>
    public void ShowCompetitionResultsMenu(Action? onShow, Action? onHide)
    {
        if (!PrepareSceneMenu(competitionMenu, "competition"))
        {
            onHide?.Invoke();
            return;
        }
        var menu = competitionMenu!;
        Action<Menu>? shown = null;
        Action<Menu>? hidden = null;
        shown = _ =>
        {
            menu.onShow.RemoveListener(shown!);
            onShow?.Invoke();
        };
        hidden = _ =>
        {
            menu.onHide.RemoveListener(hidden!);
            onHide?.Invoke();
        };
        menu.onShow.AddListener(shown);
        menu.onHide.AddListener(hidden);
        ShowMenu(menu, true);
    }

    /// <summary>Shows the rewards popup over the menu below.</summary>
    public void ShowCompetitionRewardsPopup()
    {
        if (PrepareSceneMenu(competitionRewardsPopup, "competition rewards")) ShowMenu(competitionRewardsPopup!, false);
    }
}
