/*
 * Drives the menu stack with menus A and B through showing, hiding, the back key, taps and the
 * layout for notched screens. An accepted show switches the input filter on at once, and the end
 * of the transition switches it off and hands over the focus, so many tests look at the filter
 * both before and after running frames. Run(0.3f) is long enough for a transition to finish, while
 * Step or a second call in the same frame catches it midway. Results are read from menu state,
 * each menu's Log, the stack's Hooks and the captured log.
 */
using Gym.Tests.Support;
using Platform.Diagnostics;

namespace Gym.Tests.UI.Framework;

[Collection(EngineLogCollection.NAME)]
public sealed class UISystemTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly UiFixture _ui = new();

    public void Dispose()
    {
        _ui.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void The_first_menu_gets_order_100_on_the_UI_layer_and_the_input_stays_locked_until_its_show_ends()
    {
        var a = _ui.Menu("A");
        _ui.Stack.ShowMenu(a, hidePrevious: false);
        // The lock is in place before the first frame, so no tap can slip in between the call and
        // the start of the transition.
        Assert.True(_ui.Input.isFilterEnabled);

        _ui.Host.Step();
        Assert.Equal(100, a.SortingOrder);
        Assert.Equal("UI", a.Root.SortingLayerName);
        Assert.True(a.Root.OverrideSorting);
        Assert.True(_ui.Input.isFilterEnabled);
        // Focus comes with the end of the show, not with its start.
        Assert.False(a.HasFocus);

        _ui.Run(0.3f);
        Assert.False(_ui.Input.isFilterEnabled);
        Assert.True(a.HasFocus && a.IsVisible && !a.IsTransitioning);
        Assert.Contains("show finished A", _ui.Stack.Hooks);
    }

    /// <summary>
    /// Both ways give B order 101, one above A's 100, and take the focus from A. Only hidePrevious
    /// true uses the stack slide, which ends with A deactivated and reports through a different
    /// hook.
    /// </summary>
    [Theory]
    [InlineData(false, 101, true, "show started B")]
    [InlineData(true, 101, false, "stack show started B")]
    public void A_second_menu_sorts_one_above_and_the_slide_deactivates_the_one_below(bool hidePrevious, int order, bool belowActive, string hook)
    {
        var a = _ui.Menu("A");
        var b = _ui.Menu("B");
        var shown = 0;
        b.onShow.AddListener(_ => shown++);
        _ui.Stack.ShowMenu(a, false);
        _ui.Run(0.3f);

        _ui.Stack.ShowMenu(b, hidePrevious);
        _ui.Run(0.3f);

        Assert.Equal(order, b.SortingOrder);
        Assert.Equal(belowActive, a.IsObjectActive);
        Assert.False(a.HasFocus);
        Assert.True(b.HasFocus);
        // The show event must fire once whichever of the two paths brought the menu in.
        Assert.Equal(1, shown);
        Assert.Contains(hook, _ui.Stack.Hooks);
    }

    [Fact]
    public void Hiding_the_top_menu_brings_a_slid_out_menu_back_and_gives_it_the_focus()
    {
        var a = _ui.Menu("A");
        var b = _ui.Menu("B");
        _ui.Stack.ShowMenu(a, false);
        _ui.Run(0.3f);
        _ui.Stack.ShowMenu(b, true);
        _ui.Run(0.3f);

        _ui.Stack.HideMenu(b);
        // The stack changes within the call: A is already on top although B's slide out has not
        // run yet.
        Assert.Same(a, _ui.Stack.TopMostMenu);
        _ui.Run(0.3f);

        Assert.True(a.IsObjectActive && a.IsVisible && a.HasFocus);
        Assert.False(b.IsObjectActive || b.HasFocus);
        Assert.Contains("stack hide finished B", _ui.Stack.Hooks);
        // The flag separates the two directions of the slide: B logs True when it is pushed over
        // A, and A logs False when it returns after B is hidden.
        Assert.Contains("stack show True", b.Log);
        Assert.Contains("stack show False", a.Log);
        Assert.False(_ui.Input.isFilterEnabled);
    }

    [Fact]
    public void Showing_a_menu_already_on_the_stack_only_logs_and_leaves_the_input_unlocked()
    {
        var a = _ui.Menu("A");
        _ui.Stack.ShowMenu(a, false);
        _ui.Run(0.3f);

        _ui.Stack.ShowMenu(a, false);
        // Checked right after the call: a refused show must not lock the input, since no
        // transition would follow to unlock it.
        Assert.False(_ui.Input.isFilterEnabled);
        _ui.Host.Step();

        Assert.Contains("#UI# Menu is already somewhere in the menus stack. It can't be shown again.", _log.Messages(LogLevel.Warning));
        Assert.Single(_ui.Stack.Menus);
    }

    [Fact]
    public void A_refused_show_keeps_the_running_transition_so_a_forced_hide_still_stops_it()
    {
        var a = _ui.Menu("A");
        var shows = 0;
        a.onShow.AddListener(_ => shows++);

        _ui.Stack.ShowMenu(a, false);
        // This show is refused while the first one is still running. It must not overwrite the
        // record of that transition, or the hide on the next line could not stop it.
        _ui.Stack.ShowMenu(a, false);
        _ui.Stack.HideMenu(a);
        _ui.Run(0.5f);

        // The run is longer than a full show, so a count of zero means the first show was really
        // stopped and did not finish late.
        Assert.Equal(0, shows);
        Assert.False(a.IsVisible || a.IsObjectActive || a.HasFocus);
        Assert.False(_ui.Input.isFilterEnabled);
    }

    [Fact]
    public void Hiding_a_menu_below_the_top_logs_and_changes_nothing()
    {
        var a = _ui.Menu("A");
        var b = _ui.Menu("B");
        _ui.Stack.ShowMenu(a, false);
        _ui.Run(0.3f);
        _ui.Stack.ShowMenu(b, false);
        _ui.Run(0.3f);

        _ui.Stack.HideMenu(a);
        // The refused hide starts no transition, so the filter must not be left on.
        Assert.False(_ui.Input.isFilterEnabled);
        _ui.Run(0.3f);

        Assert.Contains("#UI# Menu A is not the top most menu. Ignoring hide command. You should close menus in order from top to bottom.", _log.Messages(LogLevel.Error));
        Assert.Equal(2, _ui.Stack.Menus.Count);
        Assert.True(a.IsVisible && b.IsVisible && b.HasFocus);
    }

    [Fact]
    public void Hide_all_menus_hides_the_top_one_with_its_transition_and_the_ones_below_at_once()
    {
        var a = _ui.Menu("A");
        var b = _ui.Menu("B");
        var hidden = new List<string>();
        a.onHide.AddListener(m => hidden.Add(m.MenuName));
        b.onHide.AddListener(m => hidden.Add(m.MenuName));
        _ui.Stack.ShowMenu(a, false);
        _ui.Run(0.3f);
        _ui.Stack.ShowMenu(b, false);
        _ui.Run(0.3f);

        _ui.Stack.HideAllMenus();
        // A is gone before any frame has run, while B, the top menu, still has its transition
        // ahead.
        Assert.False(a.IsVisible || a.IsObjectActive);
        _ui.Run(0.3f);

        Assert.False(_ui.Stack.HasMenuVisible);
        Assert.False(b.IsVisible || b.IsObjectActive);
        // A's event comes first because it is hidden within the call; B's follows when its
        // transition ends.
        Assert.Equal(new[] { "A", "B" }, hidden);
        Assert.Contains("hide instantly", a.Log);
        // False marks an ordinary hide: B was at rest, so nothing had to be forced.
        Assert.Contains("hide False", b.Log);
        Assert.False(_ui.Input.isFilterEnabled);
    }

    [Fact]
    public void A_hide_in_the_same_frame_as_the_show_forces_the_full_hide_and_unlocks()
    {
        var a = _ui.Menu("A");
        var hides = 0;
        a.onHide.AddListener(_ => hides++);

        _ui.Stack.ShowMenu(a, false);
        // No frame separates the two calls, so the show is still in transition and the hide has to
        // be forced, which the menu logs as "hide True".
        _ui.Stack.HideMenu(a);
        _ui.Run(0.3f);

        Assert.Contains("#UI# Menu A is transitioning. Forcing hide.", _log.Messages(LogLevel.Error));
        Assert.Contains("hide True", a.Log);
        Assert.False(a.IsObjectActive || a.IsVisible || a.IsTransitioning);
        // A forced hide still raises the hide event, and only once.
        Assert.Equal(1, hides);
        Assert.False(_ui.Input.isFilterEnabled);
        Assert.False(_ui.Stack.HasMenuVisible);
    }

    /// <summary>
    /// The filter compares names: null lets the back key pass, "BackButton" is the name the key
    /// answers to, and another name blocks it.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("BackButton", true)]
    [InlineData("SomeButton", false)]
    public void The_back_key_closes_the_top_menu_only_when_the_filter_lets_it_through(string? filter, bool closes)
    {
        var a = _ui.Menu("A");
        _ui.Stack.ShowMenu(a, false);
        _ui.Run(0.3f);
        _ui.Input.clickableObject = filter;

        _ui.Host.PressKey("Escape");
        // The key has to be down while a frame runs for the stack to see it, so the release comes
        // after the step.
        _ui.Host.Step();
        _ui.Host.ReleaseKey("Escape");
        _ui.Run(0.3f);

        Assert.Equal(closes, a.Log.Contains("close"));
        Assert.Equal(!closes, a.IsVisible);
    }

    [Fact]
    public void The_back_key_asks_to_quit_on_an_empty_stack_and_is_ignored_during_a_transition()
    {
        _ui.Host.PressKey("Escape");
        _ui.Host.Step();
        // With no menu to close, the back key becomes a request to quit.
        Assert.Equal(1, _ui.Stack.QuitRequests);

        var a = _ui.Menu("A");
        _ui.Stack.ShowMenu(a, false);
        _ui.Host.PressKey("Escape");
        _ui.Host.Step();
        _ui.Run(0.3f);

        Assert.Equal(1, _ui.Stack.QuitRequests);
        Assert.DoesNotContain("close", a.Log);
        Assert.True(a.IsVisible);
    }

    [Fact]
    public void A_tap_on_the_close_button_hides_the_top_menu_and_taps_during_the_transition_are_swallowed()
    {
        var a = _ui.Menu("A");
        var unhandled = 0;
        // Counts taps that reach no control, which shows that the first tap was turned away and
        // not merely late.
        _ui.Input.onTouchUnhandled = () => unhandled++;
        _ui.Stack.ShowMenu(a, false);
        _ui.Host.Step();
        var centre = UiFixture.CentreOf(a.Button.Element);

        // The same point is tapped twice: during the show it counts as unhandled, and once the
        // show has finished it closes the menu.
        _ui.Tap(centre);
        Assert.Equal(1, unhandled);
        Assert.DoesNotContain("close", a.Log);

        _ui.Run(0.3f);
        _ui.Tap(centre);
        _ui.Run(0.3f);

        Assert.Contains("close", a.Log);
        Assert.False(a.IsVisible);
        Assert.False(_ui.Stack.HasMenuVisible);
    }

    /// <summary>
    /// In the second row 2232 of 2436 units are safe, so about 8.4 percent lies outside and the
    /// screen counts as notched; in the first row nothing lies outside.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 0f, 1920f, false)]
    [InlineData(1125f, 2436f, 132f, 2232f, true)]
    public void A_screen_counts_as_notched_when_more_than_five_percent_of_it_is_outside_the_safe_area(float width, float height, float top, float safeHeight, bool notched)
    {
        Assert.Equal(notched, Tarvolin.UI.Framework.Stack.UISystem.HasNotch(new(width, height), new(0f, top, width, safeHeight)));
    }

    [Fact]
    public void A_screen_without_a_notch_moves_the_header_80_and_the_menus_40_down_and_makes_them_80_taller()
    {
        var ui = new Platform.UI.Canvas("Ui");
        _ui.Host.Ui.AddCanvas(ui);
        var menus = ui.AddChild(new Platform.UI.UiElement("Menus")).Stretch();
        var top = ui.AddChild(new Platform.UI.UiElement("Top"));
        // The three references have to be set before Initialize, which applies the offsets to
        // them.
        _ui.Stack.uiContainer = ui;
        _ui.Stack.menusContainer = menus;
        _ui.Stack.topBarRect = top;

        _ui.Stack.Initialize();
        // Sizes of stretched elements are worked out by the layout pass, so it has to run before
        // the heights are compared.
        _ui.Host.Ui.UpdateLayout();

        Assert.Equal(new System.Numerics.Vector2(0f, 80f), top.AnchoredPosition);
        // The shift of 40 is half of the 80 units the container gains in height.
        Assert.Equal(new System.Numerics.Vector2(0f, 40f), menus.AnchoredPosition);
        Assert.Equal(ui.LocalRect.Height + 80f, menus.LocalRect.Height, 2);
    }
}
