/*
 * Builds a game menu with no content for shell tests: Create puts it on a new scene object,
 * injects the fixture's services and only then initialises it.
 */
using Gym.Tests.Support;
using Platform.UI;
using Tarvolin.UI.Shell.Backdrop;
using Tarvolin.UI.Shell.Bases;

namespace Gym.Tests.UI.Shell;

/// <summary>A full-screen game menu with an empty panel, in a theme the test picks.</summary>
public sealed class TestGymMenu : GymMenu
{
    public eBackgroundType Theme { get; set; } = eBackgroundType.NORMAL;

    protected override eBackgroundType BackgroundType => Theme;

    protected override void BuildContent(UiElement content) { }

    public static TestGymMenu Create(ShellFixture shell, string name, eBackgroundType theme = eBackgroundType.NORMAL)
    {
        var menu = shell.Scene.CreateObject(name).AddComponent<TestGymMenu>();
        RigContainer.Inject(menu, shell.Ui, shell.Background, shell.UiSystem);
        // Set ahead of Initialize, so that a BackgroundType read during initialisation already
        // gives the theme asked for.
        menu.Theme = theme;
        menu.Initialize();
        return menu;
    }
}
