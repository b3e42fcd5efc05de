/*
 * Starts the real game once per window size, resizes the screen and checks rectangles in screen
 * pixels, where Y grows downwards. The home screen's buttons are compared in pairs first, then
 * each menu is opened, measured against the lower edge of the top bar and closed again. Frames are
 * run after each resize, opening and closing so that layout and transitions can catch up before
 * anything is measured.
 */
using GymApp.Startup;
using Platform.Hosting;
using Platform.UI;
using Tarvolin.Menus.Composition;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Shell.TopBar;
using Window.Tests.Support;

namespace Window.Tests.Startup;

/// <summary>
/// The menus' layout on the real start at window sizes of every shape: each menu's title strip and close button lie
/// on the screen below the top bar, and the home screen's buttons lie on the screen without covering one another.
/// </summary>
public class MenuLayoutStartTests
{
    /// <summary>
    /// 720x900 and 1080x1350 share the shape 4:5, so that pair tests scale alone; the others range
    /// from wide to very tall.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 540, 960 }, { 720, 900 }, { 1080, 1350 }, { 960, 540 }, { 540, 1200 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_menu_lays_out_below_the_top_bar_and_the_home_screen_keeps_its_buttons_apart(int width, int height)
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        HeadlessStart.StartGame(host);
        host.Screen.SetSize(width, height);
        host.RunFor(0.5f);
        var scene = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!;
        var system = scene.Find("UISystem")!.GetComponent<GymUISystem>()!;
        var menus = scene.Find(GymMenus.OBJECT_NAME)!.GetComponent<GymMenus>()!;
        var bar = system.header!.Canvas.FindDeep("Shade")!.ScreenRect;

        // Checked before any menu is opened, while the home screen is the one showing.
        AssertButtonsApart(host, system.mainMenu!.Root!);

        // To cover another menu, add its opener here; the loop finds the menu through TopMostMenu
        // and needs parts named Header and CloseButton in it.
        var opens = new (string Name, Action Open)[]
        {
            ("office", () => menus.ShowOfficeMenu(0)),
            ("entry", menus.ShowEntryMenu),
            ("shop", system.ShowShopMenu),
            ("settings", system.ShowSettingsMenu),
            ("quests", system.ShowQuestMenu),
        };
        foreach (var (name, open) in opens)
        {
            open();
            host.RunFor(1f);
            var menu = system.TopMostMenu;
            Assert.True(menu?.Root is not null, name + " did not open");
            foreach (var part in new[] { "Header", "CloseButton" })
            {
                var rect = menu!.Root!.FindDeep(part)?.ScreenRect;
                Assert.True(rect is not null, name + " has no " + part);
                // Half a pixel of tolerance absorbs rounding in the scaled layout.
                Assert.True(rect!.Value.Y >= bar.YMax - 0.5f, $"{name}'s {part} at {rect} runs under the top bar ending at {bar.YMax} in a {width}x{height} window");
                Assert.True(rect.Value.X >= 0f && rect.Value.XMax <= width && rect.Value.YMax <= height, $"{name}'s {part} at {rect} leaves the {width}x{height} window");
            }
            // Without closing, a menu that fails to open next would go unnoticed, as TopMostMenu
            // would still return this one.
            system.HideAllMenus();
            host.RunFor(1f);
        }
        host.Shutdown();
    }

    // Every shown button of the home screen lies on the screen and overlaps no other (a button's own children aside).
    private static void AssertButtonsApart(Host host, Canvas home)
    {
        var size = host.Ui.Size;
        // Inactive buttons and those of zero width are left out, since they cover nothing on the
        // screen.
        var buttons = home.GetComponentsInChildren<Tarvolin.UI.Framework.Buttons.ButtonBase>()
            .Select(b => b.Element)
            .Where(e => e.ActiveInHierarchy && e.ScreenRect.Width > 0f)
            .ToList();
        // With no buttons found the loops below would check nothing and pass.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var rect = button.ScreenRect;
            Assert.True(rect.X >= -0.5f && rect.Y >= -0.5f && rect.XMax <= size.X + 0.5f && rect.YMax <= size.Y + 0.5f, $"{button.Name} at {rect} leaves the {size} screen");
            foreach (var other in buttons)
            {
                // A button nested in another necessarily overlaps it, so such pairs are skipped in
                // both directions.
                if (other == button || IsWithin(other, button) || IsWithin(button, other)) continue;
                Assert.False(Overlap(rect, other.ScreenRect), $"{button.Name} at {rect} covers {other.Name} at {other.ScreenRect} on the {size} screen");
            }
        }
    }

    private static bool IsWithin(UiElement element, UiElement ancestor)
    {
        // The walk starts at the parent, so an element does not count as within itself.
        for (var e = element.Parent; e is not null; e = e.Parent)
            if (e == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Overlaps of up to half a pixel are let through: with a ending at X 100, a neighbour starting
    /// at 99.5 passes, one starting at 99 overlaps if their heights also meet.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;
}
