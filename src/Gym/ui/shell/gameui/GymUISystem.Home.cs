using Platform.Diagnostics;
using Tarvolin.UI.Framework.Menus;

namespace Tarvolin.UI.Shell.GameUi;

public sealed partial class GymUISystem
{
    /// <summary>The settings menu the home screen's settings button opens.</summary>
    public Menu? settingsMenu { get; set; }

    /// <summary>The welcome-back menu the start-up shows after an absence.</summary>
    public Menu? welcomeBackMenu { get; set; }

    /// <summary>Shows the settings menu over what is shown; a scene without it logs.</summary>
    public void ShowSettingsMenu() => ShowSceneMenu(settingsMenu, "settings", hidePrevious: false);

    /// <summary>Shows a scene menu; with <paramref name="hidePrevious"/> the menu below leaves with the stack slide.</summary>
    private void ShowSceneMenu(Menu? menu, string what, bool hidePrevious)
    {
        if (PrepareSceneMenu(menu, what)) ShowMenu(menu!, hidePrevious);
    }

    // Scene menus are built on their first show; a scene without the menu logs.
    private static bool PrepareSceneMenu(Menu? menu, string what)
    {
        if (menu is null)
        {
            EngineLog.Log("#UI# The " + what + " menu is not in this scene.");
            return false;
        }
        if (!menu.IsInitialized) menu.Initialize();
        return true;
    }
}
