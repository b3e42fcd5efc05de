using Platform.Diagnostics;
using Tarvolin.UI.Framework.Menus;

namespace Tarvolin.UI.Shell.GameUi;

public sealed partial class GymUISystem
{
    /// <summary>The settings menu the home screen's settings button opens.</summary>
    public Menu? settingsMenu { get; set; }

    /// <summary>The welcome-back menu the start-up shows after an absence.</summary>
    public Menu? welcomeBackMenu { get; set; }

    /// <summary>The office menu, opened on its statistics tab by the home screen; until it is in the scene it only logs.</summary>
    public Menu? officeMenu { get; set; }

    /// <summary>Shows the settings menu with the stack slide; a scene without it logs.</summary>
    public void ShowSettingsMenu() => ShowSceneMenu(settingsMenu, "settings");

    /// <summary>Shows the office menu (its statistics); a scene without it logs.</summary>
    public void ShowOfficeMenu() => ShowSceneMenu(officeMenu, "office");

    private void ShowSceneMenu(Menu? menu, string what)
    {
        if (menu is null)
        {
            EngineLog.Log("#UI# The " + what + " menu is not in this scene.");
            return;
        }
        // Scene menus are built on their first show.
        if (!menu.IsInitialized) menu.Initialize();
        ShowMenu(menu, true);
    }
}
