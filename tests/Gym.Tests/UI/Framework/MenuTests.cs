/*
 * Exercises a single menu through its own methods, without the menu stack: initialise, subscribe,
 * show, hide, tick and destroy. Each test takes a fresh menu from the fixture, calls it directly,
 * lets frames pass with Run or Step where a transition matters, and then reads the menu's state or
 * the hook names collected in its Log. Dispose ends the fixture before the log capture, so
 * messages written during teardown still meet a live capture.
 */
using Gym.Tests.Support;
using Platform.Diagnostics;

namespace Gym.Tests.UI.Framework;

/// <summary>
/// xUnit runs classes of one collection one after another, so captures in this collection do not
/// overlap.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class MenuTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly UiFixture _ui = new();

    public void Dispose()
    {
        _ui.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void Initialize_runs_once_per_life_and_again_after_dispose()
    {
        var menu = _ui.Menu("A");
        menu.Initialize();
        Assert.Equal(1, menu.InitializeCount);
        menu.Dispose();
        menu.Initialize();
        Assert.Equal(2, menu.InitializeCount);
    }

    [Fact]
    public void Subscribing_twice_keeps_one_close_listener_and_unsubscribes_once_in_between()
    {
        var menu = _ui.Menu("A");
        menu.SubscribeToEvents();
        menu.SubscribeToEvents();
        Assert.Equal(1, menu.Button.onClick.ListenerCount);
        // The second call first drops the earlier subscription, which is why an unsubscribe stands
        // between the two subscribes and one listener remains.
        Assert.Equal(new[] { "subscribe", "unsubscribe", "subscribe" }, menu.Log);

        menu.UnSubscribeToEvents();
        menu.UnSubscribeToEvents();
        Assert.Equal(0, menu.Button.onClick.ListenerCount);
        // One of the two comes from the repeated subscribe above and one from the first explicit
        // call; the second explicit call adds nothing.
        Assert.Equal(2, menu.Log.Count(l => l == "unsubscribe"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Showing_a_visible_menu_only_logs_unless_it_was_in_mid_transition(bool wasTransitioning, bool runsTheShow)
    {
        var menu = _ui.Menu("A");
        menu.ShowInstantly();
        menu.Log.Clear();

        menu.Show(wasTransitioning);
        _ui.Run(0.3f);

        Assert.Equal(runsTheShow, menu.Log.Contains("pre show"));
        Assert.Equal(!runsTheShow, _log.Messages(LogLevel.Warning).Contains("#UI# Element A is already visible. Show operation ignored."));
    }

    [Fact]
    public void A_finished_show_blocks_the_pointer_and_a_finished_hide_lets_it_through_both_interactable()
    {
        var menu = _ui.Menu("A");
        menu.SetObjectActive(true);
        menu.Show(false);
        _ui.Host.Step();
        // One frame into the show the group must still refuse input; only the finished transition
        // opens it.
        Assert.False(menu.RootGroup.Interactable);
        _ui.Run(0.3f);
        Assert.True(menu.RootGroup.Interactable && menu.RootGroup.BlocksRaycasts);

        menu.Hide(false);
        _ui.Run(0.3f);
        Assert.True(menu.RootGroup.Interactable);
        Assert.False(menu.RootGroup.BlocksRaycasts);
        Assert.False(menu.IsVisible);
    }

    [Fact]
    public void A_destroyed_menu_leaves_the_screen_and_its_transition_ends_with_it()
    {
        var menu = _ui.Menu("A");
        menu.SetObjectActive(true);
        menu.Show(false);
        _ui.Host.Step();

        menu.SceneObject.Destroy();
        // Longer than a whole show, so a surviving transition would have logged its "post show" by
        // now.
        _ui.Run(0.3f);

        Assert.DoesNotContain(menu.Root, _ui.Host.Ui.Canvases);
        Assert.DoesNotContain("post show", menu.Log);
    }

    [Fact]
    public void Tick_counts_visible_time_only()
    {
        var menu = _ui.Menu("A");
        // Ticked before any show, so this second must not count; the later 0.25 and 0.5 give
        // exactly 0.75.
        menu.Tick(1f);
        Assert.Equal(0f, menu.VisibleElapsedTime);
        menu.ShowInstantly();
        menu.Tick(0.25f);
        menu.Tick(0.5f);
        Assert.Equal(0.75f, menu.VisibleElapsedTime);
    }

    [Fact]
    public void The_back_key_on_a_plain_menu_raises_the_close_event_then_its_hook()
    {
        var menu = _ui.Menu("A");
        var order = new List<string>();
        menu.onCloseButtonClicked.AddListener(_ => order.Add("event"));
        menu.OnAndroidBackButtonClicked();
        order.AddRange(menu.Log);
        Assert.Equal(new[] { "event", "close" }, order);
    }
}
