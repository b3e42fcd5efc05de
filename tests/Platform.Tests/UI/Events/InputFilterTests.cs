/*
 * Checks that an input module can decide which elements may be pressed, either through overridden
 * hooks in a subclass or through a delegate set on the stock module. The constructor places X, Y
 * and Z side by side and records their Down, Up and Click events, while the nested module keeps
 * its own log of handled and unhandled taps. A test sets the allowed names first, then sends
 * pointer frames through the kit, then compares both lists. xUnit builds a new instance per test,
 * so neither list carries over.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class InputFilterTests
{
    /// <summary>A game-style filter: only one named element (plus a list) may be pressed; reports handled and unhandled taps.</summary>
    private sealed class NamedFilterModule : UiInputModule
    {
        public NamedFilterModule(UiScreen screen) : base(screen) { }

        public string? Allowed { get; set; }
        public HashSet<string> AlsoAllowed { get; } = new();
        public List<string> Log { get; } = new();

        protected override bool IsClickable(UiElement? target, bool pressed, bool released)
        {
            // Frames without a press or release get false even when no filter is set, yet hover
            // still works, as the drag test's Z:Enter shows.
            if (!pressed && !released) return false;
            if (Allowed is null) return true;
            if (target is null) return false;
            return target.Name == Allowed || AlsoAllowed.Contains(target.Name);
        }

        protected override void OnClickDelivered(UiElement target)
        {
            // Y, pressable through AlsoAllowed, passes IsClickable but fails this name check, so
            // its click is delivered without a log entry.
            if (Allowed is null || target.Name == Allowed) Log.Add("handled");
        }

        protected override void OnTapUnhandled() => Log.Add("unhandled");
    }

    private readonly UiTestKit _kit = new(screen => new NamedFilterModule(screen));
    private NamedFilterModule Module => (NamedFilterModule)_kit.Module;
    private readonly EventRecorder _recorder = new();
    private readonly UiElement _x, _y, _z;

    public InputFilterTests()
    {
        var canvas = _kit.AddCanvas("ui");
        _x = UiTestKit.Box(canvas, "X", 0, 0, 100, 100);
        _y = UiTestKit.Box(canvas, "Y", 200, 0, 100, 100);
        _z = UiTestKit.Box(canvas, "Z", 400, 0, 100, 100);
        foreach (var e in new[] { _x, _y, _z }) _recorder.Watch(e, PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click);
    }

    [Fact]
    public void A_locked_module_sends_no_press_release_or_click_and_reports_the_tap_unhandled()
    {
        // No box has this name, so every press is refused while Allowed is still non-null; null
        // would switch the filter off.
        Module.Allowed = "<locked>";

        _kit.Tap(new Vector2(50, 50));

        Assert.Empty(_recorder.Events);
        Assert.Equal(new[] { "unhandled" }, Module.Log);
    }

    [Fact]
    public void The_named_element_clicks_with_the_callback_the_listed_one_without_and_others_are_swallowed()
    {
        Module.Allowed = "X";
        Module.AlsoAllowed.Add("Y");

        _kit.Tap(new Vector2(50, 50));
        _kit.Tap(new Vector2(250, 50));
        _kit.Tap(new Vector2(450, 50));

        Assert.Equal(new[] { "X:Down", "X:Up", "X:Click", "Y:Down", "Y:Up", "Y:Click" }, _recorder.Events);
        Assert.Equal(new[] { "handled", "unhandled" }, Module.Log);
    }

    [Fact]
    public void Without_a_filter_every_click_is_handled_and_a_tap_on_empty_space_is_unhandled()
    {
        _kit.Tap(new Vector2(450, 50));
        // (700, 900) lies outside all three boxes, so there is no target at all.
        _kit.Tap(new Vector2(700, 900));

        Assert.Equal(new[] { "handled", "unhandled" }, Module.Log);
    }

    [Fact]
    public void A_drag_that_starts_on_a_filtered_out_element_never_starts_but_hover_still_reaches_it()
    {
        Module.Allowed = "X";
        // Adds to the Down, Up and Click watches from the constructor, so the single expected
        // entry also rules out a press on Z.
        _recorder.Watch(_z, PointerEventKind.BeginDrag, PointerEventKind.Drag, PointerEventKind.Enter);

        _kit.DragPath(new Vector2(450, 50), new Vector2(450, 400));

        Assert.Equal(new[] { "Z:Enter" }, _recorder.Events);
    }

    [Fact]
    public void The_predicate_hook_filters_without_a_subclass()
    {
        var kit = new UiTestKit();
        var canvas = kit.AddCanvas("ui");
        var a = UiTestKit.Box(canvas, "a", 0, 0, 100, 100);
        var b = UiTestKit.Box(canvas, "b", 200, 0, 100, 100);
        var recorder = new EventRecorder();
        recorder.WatchClicks(a);
        recorder.WatchClicks(b);
        var unhandled = 0;
        // Tapping "a" should raise this once, and tapping "b" should not.
        kit.Module.TapUnhandled += () => unhandled++;
        kit.Module.ClickFilter = e => e.Name == "b";

        kit.Tap(new Vector2(50, 50));
        kit.Tap(new Vector2(250, 50));

        Assert.Equal(new[] { "b:Click" }, recorder.Events);
        Assert.Equal(1, unhandled);
    }
}
