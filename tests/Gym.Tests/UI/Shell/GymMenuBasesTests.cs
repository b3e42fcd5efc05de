/*
 * Pins down the distances and times of the panel slides: 500 units vertically when a menu opens or
 * closes by itself, 1500 sideways in the stack and between tabs. Each test creates TestGymMenu
 * objects, starts the motion through UiSystem or GymUIAnimations, and reads AnchoredPosition just
 * after the start and again after the end.
 */
using System.Numerics;
using Gym.Tests.Support;
using Tarvolin.UI.Shell.Bases;

namespace Gym.Tests.UI.Shell;

[Collection(EngineLogCollection.NAME)]
public sealed class GymMenuBasesTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly ShellFixture _shell = new();

    public void Dispose()
    {
        _shell.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void A_full_screen_menu_panel_comes_in_from_500_and_the_menu_gets_the_focus_when_the_backdrop_ends()
    {
        var menu = TestGymMenu.Create(_shell, "AreaMenu");
        _shell.UiSystem.ShowMenu(menu, false);
        // Two tiny steps let the tween begin and set its start position while almost no time
        // passes, so the panel is still within 10 units of 500.
        _shell.Host.Step(0.0001f);
        _shell.Host.Step(0.0001f);
        Assert.InRange(menu.Content!.Element.AnchoredPosition.Y, 490f, 500f);

        _shell.Run(0.22f);
        Assert.Equal(0f, menu.Content.Element.AnchoredPosition.Y, 1);
        Assert.Equal(1f, menu.Content.Alpha);
        // The panel is in place after about 0.22 s, but the focus waits for the slower backdrop
        // and comes by about 0.52 s.
        Assert.False(menu.HasFocus);

        _shell.Run(0.3f);
        Assert.True(menu.HasFocus);
        Assert.True(_shell.Background.ContentActive);
    }

    [Fact]
    public void Closing_it_sinks_the_panel_to_500_and_fades_the_backdrop_out()
    {
        var menu = TestGymMenu.Create(_shell, "AreaMenu");
        _shell.UiSystem.ShowMenu(menu, false);
        _shell.Run(0.6f);

        _shell.UiSystem.HideMenu(menu);
        _shell.Run(0.25f);
        Assert.Equal(500f, menu.Content!.Element.AnchoredPosition.Y, 1);
        Assert.Equal(0f, menu.Content.Alpha);

        // The menu object stays active after its panel has gone, until the backdrop has faded as
        // well.
        _shell.Run(0.35f);
        Assert.False(_shell.Background.Content.ActiveSelf);
        Assert.False(menu.IsObjectActive);
    }

    [Fact]
    public void In_the_stack_slide_the_new_menu_comes_from_the_right_while_the_covered_one_leaves_to_the_left()
    {
        var area = TestGymMenu.Create(_shell, "AreaMenu");
        var shop = TestGymMenu.Create(_shell, "ShopMenu");
        _shell.UiSystem.ShowMenu(area, false);
        _shell.Run(0.6f);

        // Passing true slides the covered menu out, so both panels move in the same run.
        _shell.UiSystem.ShowMenu(shop, true);
        _shell.Host.Step(0.0001f);
        _shell.Host.Step(0.0001f);
        Assert.InRange(shop.Content!.Element.AnchoredPosition.X, 1490f, 1500f);
        _shell.Run(0.35f);
        Assert.Equal(0f, shop.Content.Element.AnchoredPosition.X, 1);
        Assert.Equal(-1500f, area.Content!.Element.AnchoredPosition.X, 1);

        _shell.UiSystem.HideMenu(shop);
        _shell.Run(0.35f);
        // Closing reverses the slide: the shop goes back to the right and the area menu returns
        // from the left.
        Assert.Equal(1500f, shop.Content.Element.AnchoredPosition.X, 1);
        Assert.Equal(0f, area.Content.Element.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_tab_switch_to_the_right_brings_the_new_panel_from_the_left_and_deactivates_the_old_one()
    {
        var menu = TestGymMenu.Create(_shell, "OfficeMenu");
        var current = menu.Content!.Element.AddChild(new Platform.UI.UiElement("BuildTab"));
        var next = menu.Content.Element.AddChild(new Platform.UI.UiElement("StatsTab"));

        // The helper needs only the tween engine and two elements, so the menu is never shown.
        // Both panels travel right, the new one from -1500 to 0 and the old one from 0 to 1500.
        GymUIAnimations.AnimateTabContent(_shell.Host.Tweens, current, next, goToRight: true);
        _shell.Host.Step(0.0001f);
        _shell.Host.Step(0.0001f);
        Assert.InRange(next.AnchoredPosition.X, -1500f, -1490f);

        _shell.Run(0.25f);
        Assert.Equal(Vector2.Zero, next.AnchoredPosition);
        Assert.Equal(1500f, current.AnchoredPosition.X, 1);
        // The old tab is switched off only after its slide, or it would vanish at the start.
        Assert.False(current.ActiveSelf);
    }
}
