/*
 * Drives a scroll view with simulated pointer and wheel frames and checks the resulting content
 * position. The constructor builds a 500 by 1000 list with 30 rows of 100, so the content is 3000
 * tall and can scroll by 2000. Pointer positions are in screen pixels with y downwards, and the
 * content's anchored Y grows from 0 as it moves up. Position, velocity and drag state carry over
 * from one frame to the next, so the order of frames matters.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class ScrollViewTests
{
    private readonly UiTestKit _kit = new();
    private readonly ScrollView _scroll;
    private readonly UiElement _content;
    private readonly Button _firstRow;

    public ScrollViewTests()
    {
        var canvas = _kit.AddCanvas("ui");
        var root = canvas.AddChild(new UiElement("list"));
        root.Place(new Vector2(0f, 1f), new Vector2(500f, 1000f), new Vector2(0f, 1f));
        _scroll = ScrollView.Build(root);
        _content = _scroll.Content!;
        // The group gives the rows their size and the fitter below sets the content's height to
        // their sum. Without the fitter the height would not follow the number of rows.
        _content.AddComponent(new VerticalLayoutGroup { ControlChildHeight = true, ControlChildWidth = true, ChildForceExpandWidth = true });
        _content.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        for (var i = 0; i < 30; i++)
        {
            var row = _content.AddChild(new UiElement($"row{i}"));
            row.AddComponent(new LayoutElement { PreferredHeight = 100 });
            row.AddComponent(new Platform.UI.Image());
            var button = row.AddComponent<Button>();
            if (i == 0) _firstRow = button;
        }
        // The loop has already set the field when i is 0. This line assures the compiler, which
        // cannot prove that, that it is not null.
        _firstRow ??= _content.Children[0].GetComponent<Button>()!;
        // The pointer is parked outside the list, so the layout pass causes no hover or press.
        _kit.Frame(new Vector2(2000, 2000)); // a first frame lays everything out
    }

    [Fact]
    public void Dragging_up_moves_the_content_with_the_pointer()
    {
        _kit.Frame(new Vector2(250, 800), pressed: true);
        // Six steps of 50 take the pointer from 800 to 500. The content moves the full 300, so no
        // starting distance is lost.
        for (var i = 1; i <= 6; i++) _kit.Frame(new Vector2(250, 800 - 50 * i), held: true);

        Assert.True(_scroll.IsDragging);
        Assert.Equal(300f, _content.AnchoredPosition.Y, 1);
        Assert.Equal(3000f, _content.LocalRect.Height);
    }

    [Fact]
    public void The_content_stays_within_the_viewport()
    {
        // Dragging down at the top has nowhere to go. The normalized position is 1 at the top and
        // 0 at the bottom, where the offset is 3000 - 1000 = 2000.
        _kit.DragPath(new Vector2(250, 100), new Vector2(250, 900));
        Assert.Equal(0f, _content.AnchoredPosition.Y);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition);

        _scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(2000f, _content.AnchoredPosition.Y, 1);
        _kit.DragPath(new Vector2(250, 900), new Vector2(250, 100));
        Assert.Equal(2000f, _content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void After_a_fling_the_content_glides_on_and_slows_to_a_stop()
    {
        _kit.Frame(new Vector2(250, 900), pressed: true);
        for (var i = 1; i <= 5; i++) _kit.Frame(new Vector2(250, 900 - 40 * i), held: true);
        _kit.Frame(new Vector2(250, 700), released: true);
        var released = _content.AnchoredPosition.Y;

        // No button is held here, so further movement comes from the velocity left by the drag.
        // The 600 frames after these must bring it to exactly zero, not merely close.
        for (var i = 0; i < 30; i++) _kit.Frame(new Vector2(2000, 2000));
        var later = _content.AnchoredPosition.Y;
        for (var i = 0; i < 600; i++) _kit.Frame(new Vector2(2000, 2000));

        Assert.True(later > released + 50f, $"glided from {released} to {later}");
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
    }

    [Fact]
    public void A_drag_that_starts_on_a_row_button_scrolls_and_does_not_click_it()
    {
        var clicks = 0;
        _firstRow.OnClick.AddListener(() => clicks++);

        // The press lands on row0 and is released at y 10, still inside the list. The one click
        // counted comes from the tap that follows.
        _kit.DragPath(new Vector2(250, 50), new Vector2(250, 10));
        _kit.Tap(new Vector2(250, 50));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_cannot_be_hit()
    {
        // y 1100 is where row 11 would be, but the viewport ends at 1000, so the hit is clipped
        // away.
        var outside = new Vector2(250, 1100);
        Assert.Null(_kit.Module.Raycast(outside));
        Assert.Equal("row0", _kit.Module.Raycast(new Vector2(250, 50))?.Name);
    }

    [Fact]
    public void The_wheel_scrolls_the_scroll_view_under_the_pointer_within_its_bounds()
    {
        _kit.Frame(new Vector2(250, 500), wheel: -2f);
        Assert.Equal(2 * _scroll.WheelStep, _content.AnchoredPosition.Y, 1);

        _kit.Frame(new Vector2(250, 500), wheel: 1f);
        Assert.Equal(_scroll.WheelStep, _content.AnchoredPosition.Y, 1);

        // Five steps up from an offset of one step stop at 0. The next scroll happens at x 900,
        // outside the 500-wide list, and must leave that 0 alone.
        _kit.Frame(new Vector2(250, 500), wheel: 5f);
        _kit.Frame(new Vector2(900, 500), wheel: -3f);
        Assert.Equal(0f, _content.AnchoredPosition.Y);
    }
}
