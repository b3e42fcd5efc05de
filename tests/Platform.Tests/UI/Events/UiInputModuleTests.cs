/*
 * Drives a UiInputModule with hand-made pointer frames and checks which element is hit, which
 * events it receives and how Button and Toggle respond. Tests build canvases and boxes on the
 * kit's 1080x1920 screen, subscribe through the recorder or a listener, then send frames or
 * raycast directly. Subscribing has to come before the frames, since earlier events are not
 * recorded. Positions are pixels from the top-left corner with y pointing down. One recorder
 * gathers the events of all watched elements, so comparing its list proves the order across
 * elements and the absence of any other watched event.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiInputModuleTests
{
    private readonly UiTestKit _kit = new();
    private readonly EventRecorder _recorder = new();
    /// <summary>
    /// Lies inside every box placed at (100, 100) with size 100x100, so stacked boxes compete for
    /// the same point.
    /// </summary>
    private static readonly Vector2 Centre = new(150, 150);

    [Fact]
    public void The_canvas_with_the_higher_sort_order_gets_the_click()
    {
        var low = UiTestKit.Box(_kit.AddCanvas("low", sortOrder: 5), "low", 100, 100, 100, 100);
        var high = UiTestKit.Box(_kit.AddCanvas("high", sortOrder: 10), "high", 100, 100, 100, 100);
        // Added after "high" but sorted below it.
        var middle = UiTestKit.Box(_kit.AddCanvas("middle", sortOrder: 7), "middle", 100, 100, 100, 100);
        _recorder.WatchClicks(low);
        _recorder.WatchClicks(high);
        _recorder.WatchClicks(middle);

        _kit.Tap(Centre);

        Assert.Equal(new[] { "high:Click" }, _recorder.Events);
    }

    [Fact]
    public void Later_siblings_are_on_top_and_children_over_their_parent()
    {
        var canvas = _kit.AddCanvas("ui");
        var first = UiTestKit.Box(canvas, "first", 100, 100, 100, 100);
        var second = UiTestKit.Box(canvas, "second", 100, 100, 100, 100);
        // Sits inside "first", so it starts out below "second" along with its parent.
        var child = UiTestKit.Box(first, "child", 0, 0, 100, 100);
        foreach (var e in new[] { first, second, child }) _recorder.WatchClicks(e);

        _kit.Tap(Centre);
        // Moves the whole subtree above "second". The next tap then meets both "first" and its
        // child, and the child wins; "first" also listens for clicks but gets none, as the child
        // has handled it.
        first.SetAsLastSibling();
        _kit.Tap(Centre);

        Assert.Equal(new[] { "second:Click", "child:Click" }, _recorder.Events);
    }

    [Fact]
    public void A_click_bubbles_to_the_nearest_ancestor_that_handles_it()
    {
        var canvas = _kit.AddCanvas("ui");
        var button = UiTestKit.Box(canvas, "button", 100, 100, 100, 100);
        // Covers the button's corner from (100, 100) to (150, 150), so the tap at (110, 110) hits
        // the icon, which has no click handler of its own.
        var icon = UiTestKit.Box(button, "icon", 0, 0, 50, 50);
        var clicks = 0;
        button.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        _kit.Tap(new Vector2(110, 110));

        Assert.Equal(1, clicks);
        // Raycast returns the topmost element hit, not the ancestor that ends up handling the
        // click.
        Assert.Same(icon, _kit.Module.Raycast(new Vector2(110, 110)));
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_element()
    {
        var canvas = _kit.AddCanvas("ui");
        var a = UiTestKit.Box(canvas, "a", 0, 0, 100, 100);
        var b = UiTestKit.Box(canvas, "b", 200, 0, 100, 100);
        _recorder.Watch(a, PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click);
        _recorder.Watch(b, PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click);

        _kit.Frame(new Vector2(50, 50), pressed: true);
        // The pointer jumps from a to b between press and release, so b sees a release without a
        // press and gets neither Up nor Click.
        _kit.Frame(new Vector2(250, 50), released: true);

        // The release goes to the element that was pressed; nothing is clicked.
        Assert.Equal(new[] { "a:Down", "a:Up" }, _recorder.Events);
    }

    [Fact]
    public void Inactive_elements_and_elements_under_inactive_parents_take_no_pointer()
    {
        var canvas = _kit.AddCanvas("ui");
        var back = UiTestKit.Box(canvas, "back", 100, 100, 100, 100);
        var panel = UiTestKit.Box(canvas, "panel", 100, 100, 100, 100);
        var inner = UiTestKit.Box(panel, "inner", 0, 0, 100, 100);
        var front = UiTestKit.Box(canvas, "front", 100, 100, 100, 100);
        foreach (var e in new[] { back, panel, inner, front }) _recorder.WatchClicks(e);
        front.SetActive(false);
        // The box "inner" stays active itself; its inactive parent must be enough to take it out
        // of the hit test. With "front" hidden as well, "back" is the one left.
        panel.SetActive(false);

        _kit.Tap(Centre);

        Assert.Equal(new[] { "back:Click" }, _recorder.Events);
    }

    [Fact]
    public void A_transparent_canvas_group_still_blocks_the_pointer()
    {
        var canvas = _kit.AddCanvas("ui");
        var back = UiTestKit.Box(canvas, "back", 100, 100, 100, 100);
        var overlay = UiTestKit.Box(canvas, "overlay", 100, 100, 100, 100);
        // Zero alpha affects how the group looks, not whether it is hit; letting the pointer
        // through is the job of BlocksRaycasts, tested next.
        overlay.AddComponent(new CanvasGroup { Alpha = 0f });
        _recorder.WatchClicks(back);
        _recorder.WatchClicks(overlay);

        _kit.Tap(Centre);

        Assert.Equal(new[] { "overlay:Click" }, _recorder.Events);
        // Asked without a position, after the tap has left the pointer at Centre.
        Assert.True(_kit.Module.IsPointerOverUi());
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_pointer_through_to_what_is_below()
    {
        var canvas = _kit.AddCanvas("ui");
        var back = UiTestKit.Box(canvas, "back", 100, 100, 100, 100);
        var overlay = UiTestKit.Box(canvas, "overlay", 100, 100, 100, 100);
        // Has no recorder of its own: were it hit, the click would bubble to "overlay" and show up
        // as overlay:Click, so the final check covers the child as well.
        UiTestKit.Box(overlay, "overlayChild", 0, 0, 100, 100);
        overlay.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        _recorder.WatchClicks(back);
        _recorder.WatchClicks(overlay);

        _kit.Tap(Centre);

        Assert.Equal(new[] { "back:Click" }, _recorder.Events);
    }

    [Fact]
    public void A_group_that_ignores_its_parents_blocks_again_below_a_non_blocking_group()
    {
        var canvas = _kit.AddCanvas("ui");
        var outer = canvas.AddChild(new UiElement("outer"));
        outer.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        // Fills the canvas, so the offset of "inner" from its parent's top-left corner still reads
        // as a screen position and Centre falls inside it.
        outer.Stretch();
        var inner = UiTestKit.Box(outer, "inner", 100, 100, 100, 100);
        // Cuts the chain to the outer group, whose BlocksRaycasts = false would otherwise make the
        // raycast miss this box.
        inner.AddComponent(new CanvasGroup { IgnoreParentGroups = true });

        Assert.Same(inner, _kit.Module.Raycast(Centre));
    }

    [Fact]
    public void A_button_in_a_non_interactable_group_blocks_but_does_not_click()
    {
        var canvas = _kit.AddCanvas("ui");
        var back = UiTestKit.Box(canvas, "back", 100, 100, 100, 100);
        var panel = UiTestKit.Box(canvas, "panel", 100, 100, 100, 100);
        // Interactable = false stops the button, but the panel still takes the hit. The click must
        // therefore not fall through to "back", which is why the recorder is expected to stay
        // empty.
        var group = panel.AddComponent(new CanvasGroup { Interactable = false });
        var clicks = 0;
        var button = panel.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks++);
        _recorder.WatchClicks(back);

        _kit.Tap(Centre);
        Assert.Equal(0, clicks);
        Assert.Empty(_recorder.Events);
        Assert.False(button.IsInteractable());

        // The same group is switched back on, so the second tap shows that the button reads the
        // current state rather than one stored when it was added.
        group.Interactable = true;
        _kit.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_nested_canvas_that_overrides_sorting_takes_its_own_place_in_the_order()
    {
        var bottom = _kit.AddCanvas("bottom", sortOrder: 0);
        var top = _kit.AddCanvas("top", sortOrder: 50);
        UiTestKit.Box(top, "topBox", 100, 100, 100, 100);
        // Nested in a canvas of order 0, but with its own order of 100 it beats "top" at 50.
        var popup = bottom.AddChild(new Canvas("popup") { OverrideSorting = true, SortOrder = 100 });
        var popupBox = UiTestKit.Box(popup, "popupBox", 100, 100, 100, 100);

        Assert.Same(popupBox, _kit.Module.Raycast(Centre));
        // Without the override the popup sorts with its parent canvas at 0, so its SortOrder of
        // 100 no longer counts and "top" wins with 50.
        popup.OverrideSorting = false;
        Assert.Equal("topBox", _kit.Module.Raycast(Centre)?.Name);
    }

    [Fact]
    public void A_canvas_on_a_later_sorting_layer_is_above_any_order_of_an_earlier_layer()
    {
        var menu = _kit.AddCanvas("menu", sortOrder: 100);
        menu.SortingLayerName = "UI";
        UiTestKit.Box(menu, "menuBox", 100, 100, 100, 100);
        // Keeps the default sorting layer. The layer is compared before the order, so 5000 here
        // still loses to 100 on "UI".
        UiTestKit.Box(_kit.AddCanvas("world", sortOrder: 5000), "worldBox", 100, 100, 100, 100);

        Assert.Equal("menuBox", _kit.Module.Raycast(Centre)?.Name);
    }

    [Fact]
    public void A_still_pointer_still_sees_what_changes_under_it()
    {
        var canvas = _kit.AddCanvas("ui");
        var under = UiTestKit.Box(canvas, "under", 0, 0, 100, 100);
        var over = UiTestKit.Box(canvas, "over", 0, 0, 100, 100);
        _recorder.Watch(under, PointerEventKind.Enter, PointerEventKind.Exit);
        _recorder.Watch(over, PointerEventKind.Enter, PointerEventKind.Exit);
        var still = new Vector2(50, 50);

        _kit.Frame(still);
        // Same position and same target as the frame before, so no second Enter may be sent.
        _kit.Frame(still);
        // The box stays active but stops being a hit target. The next frame must notice this
        // although the pointer has not moved, sending Exit to "over" and then Enter to "under".
        over.GetComponent<Graphic>()!.RaycastTarget = false;
        _kit.Frame(still);
        over.SetActive(true);
        // Since "over" is still no raycast target, hiding "under" leaves nothing at this point:
        // the next frame sends under:Exit and the last one adds nothing.
        under.SetActive(false);
        _kit.Frame(still);
        _kit.Frame(still);

        Assert.Equal(new[] { "over:Enter", "over:Exit", "under:Enter", "under:Exit" }, _recorder.Events);
    }

    [Fact]
    public void Hover_sends_enter_and_exit_as_the_pointer_moves()
    {
        var canvas = _kit.AddCanvas("ui");
        var a = UiTestKit.Box(canvas, "a", 0, 0, 100, 100);
        var b = UiTestKit.Box(canvas, "b", 200, 0, 100, 100);
        _recorder.Watch(a, PointerEventKind.Enter, PointerEventKind.Exit);
        _recorder.Watch(b, PointerEventKind.Enter, PointerEventKind.Exit);

        _kit.Frame(new Vector2(50, 50));
        // Still inside a, so moving within an element sends nothing.
        _kit.Frame(new Vector2(60, 50));
        _kit.Frame(new Vector2(250, 50));
        // Outside both boxes: b gets its Exit and nothing is entered.
        _kit.Frame(new Vector2(500, 500));

        Assert.Equal(new[] { "a:Enter", "a:Exit", "b:Enter", "b:Exit" }, _recorder.Events);
    }

    [Fact]
    public void Dragging_past_the_threshold_sends_begin_drag_drag_drop_and_end_drag_and_no_click()
    {
        var canvas = _kit.AddCanvas("ui");
        var item = UiTestKit.Box(canvas, "item", 0, 0, 100, 100);
        var slot = UiTestKit.Box(canvas, "slot", 300, 0, 100, 100);
        _recorder.Watch(item, PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click, PointerEventKind.BeginDrag, PointerEventKind.Drag, PointerEventKind.EndDrag);
        _recorder.Watch(slot, PointerEventKind.Drop);

        // The moves land on x = 150, 250 and 350. The first is already past the threshold, so it
        // brings BeginDrag and a Drag in one frame, and the other two bring a Drag each. The
        // release at 350 is over the slot, which gets its Drop between the item's Up and EndDrag.
        _kit.DragPath(new Vector2(50, 50), new Vector2(350, 50), steps: 3);

        Assert.Equal(new[]
        {
            "item:Down", "item:BeginDrag", "item:Drag", "item:Drag", "item:Drag", "item:Up", "slot:Drop", "item:EndDrag",
        }, _recorder.Events);
    }

    [Fact]
    public void A_small_wobble_under_the_threshold_is_still_a_click()
    {
        var canvas = _kit.AddCanvas("ui");
        var item = UiTestKit.Box(canvas, "item", 0, 0, 100, 100);
        _recorder.Watch(item, PointerEventKind.Click, PointerEventKind.BeginDrag, PointerEventKind.Drag);

        // Moves about 5.4 pixels in all (5 across, 2 down), which stays under the drag threshold;
        // the release then completes a normal click.
        _kit.DragPath(new Vector2(50, 50), new Vector2(55, 52));

        Assert.Equal(new[] { "item:Click" }, _recorder.Events);
    }

    [Fact]
    public void A_drag_handled_by_an_ancestor_releases_the_pressed_child_without_a_click()
    {
        var canvas = _kit.AddCanvas("ui");
        var list = UiTestKit.Box(canvas, "list", 0, 0, 500, 500);
        // The row has a button but no drag handler, so the press belongs to the row while the drag
        // goes up to the list.
        var row = UiTestKit.Box(list, "row", 0, 0, 500, 100);
        var clicks = 0;
        row.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        _recorder.Watch(list, PointerEventKind.BeginDrag, PointerEventKind.EndDrag);
        list.Drag += _ => { }; // a drag handler makes the list draggable

        _kit.DragPath(new Vector2(50, 50), new Vector2(50, 300));

        Assert.Equal(0, clicks);
        Assert.Equal(new[] { "list:BeginDrag", "list:EndDrag" }, _recorder.Events);
        // The pointer ends at y = 300, below the 100-pixel-high row, yet the button must not be
        // left in its pressed state.
        Assert.False(row.GetComponent<Button>()!.IsPressed);
    }

    [Fact]
    public void Two_quick_presses_on_the_same_element_count_as_a_double_tap()
    {
        var canvas = _kit.AddCanvas("ui");
        var box = UiTestKit.Box(canvas, "box", 0, 0, 100, 100);
        var counts = new List<int>();
        box.PointerClick += e => counts.Add(e.ClickCount);

        _kit.Tap(new Vector2(50, 50));
        // The second press comes two frames, or 1/30 s, after the first, which is close enough to
        // raise ClickCount to 2 instead of starting again at 1.
        _kit.Tap(new Vector2(50, 50));

        Assert.Equal(new[] { 1, 2 }, counts);
    }

    [Fact]
    public void Pointer_over_ui_is_false_over_elements_without_a_raycast_target()
    {
        var canvas = _kit.AddCanvas("ui");
        var box = UiTestKit.Box(canvas, "box", 0, 0, 100, 100);
        box.GetComponent<Image>()!.RaycastTarget = false;
        var label = canvas.AddChild(new UiElement("label"));
        // RaycastTarget is not touched here, so the test expects a label to let the pointer
        // through by default.
        label.AddComponent(new Label { Text = "hello" });

        Assert.False(_kit.Module.IsPointerOverUi(new Vector2(50, 50)));
        // The middle of the 1080x1920 screen, probed for the label, which was given no explicit
        // placement.
        Assert.False(_kit.Module.IsPointerOverUi(new Vector2(540, 960)));
    }

    [Fact]
    public void A_button_shows_its_pressed_and_hover_tints()
    {
        var canvas = _kit.AddCanvas("ui");
        var box = UiTestKit.Box(canvas, "box", 0, 0, 100, 100);
        var button = box.AddComponent<Button>();
        var image = box.GetComponent<Image>()!;

        _kit.Frame(new Vector2(50, 50));
        Assert.Equal(button.Colors.Highlighted, image.Tint);
        _kit.Frame(new Vector2(50, 50), pressed: true);
        Assert.Equal(button.Colors.Pressed, image.Tint);
        // The pointer is still over the box after the release, so the tint goes back to
        // highlighted, not to normal.
        _kit.Frame(new Vector2(50, 50), released: true);
        Assert.Equal(button.Colors.Highlighted, image.Tint);
        button.Interactable = false;
        // Checked without another frame: setting Interactable must update the tint at once.
        Assert.Equal(button.Colors.Disabled, image.Tint);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_checkmark()
    {
        var canvas = _kit.AddCanvas("ui");
        var box = UiTestKit.Box(canvas, "box", 0, 0, 100, 100);
        var check = box.AddChild(new UiElement("check"));
        var toggle = box.AddComponent<Toggle>();
        // Linked before the first tap, because the toggle shows its state by activating and
        // deactivating this element.
        toggle.Checkmark = check;
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);

        _kit.Tap(new Vector2(50, 50));
        Assert.True(toggle.IsOn);
        Assert.True(check.ActiveSelf);
        _kit.Tap(new Vector2(50, 50));

        // The listener receives the new value on each flip, so the first entry being true also
        // shows that the toggle starts switched off.
        Assert.Equal(new[] { true, false }, values);
        Assert.False(check.ActiveSelf);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_other_listeners_still_run()
    {
        // Has to exist before the tap to catch the log entry, and is disposed when the test ends.
        using var capture = new Platform.Tests.Hosting.LogCapture();
        var canvas = _kit.AddCanvas("ui");
        var button = UiTestKit.Box(canvas, "box", 0, 0, 100, 100).AddComponent<Button>();
        var ran = false;
        // Added first on purpose: the second listener can prove that the call list goes on only if
        // the failing one runs before it.
        button.OnClick.AddListener(() => throw new InvalidOperationException("bad listener"));
        button.OnClick.AddListener(() => ran = true);

        _kit.Tap(new Vector2(50, 50));

        Assert.True(ran);
        Assert.Contains(capture.Entries, e => e.Message.Contains("bad listener"));
    }
}
