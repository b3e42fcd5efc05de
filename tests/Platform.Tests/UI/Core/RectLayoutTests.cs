/*
 * Checks the geometry of the UI tree: how anchors, pivot, size and scale become rectangles, how
 * canvas units map to screen pixels, and how tree operations affect order and active state. Canvas
 * coordinates have y upwards from the bottom left, while screen coordinates have y downwards from
 * the top left, and several expected values depend on that flip. Most tests attach elements to a
 * canvas on a UiScreen and read the computed rectangles straight away, without running a frame.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class RectLayoutTests
{
    // Parent: 1000 x 2000 canvas units at the origin (a 1000x2000 screen with a 1000x2000 reference).
    private static Canvas ParentCanvas()
    {
        var screen = new UiScreen(1000f, 2000f);
        var canvas = new Canvas();
        // Screen and reference are the same size, so the scale factor is 1 and canvas units equal
        // pixels.
        canvas.Scaler.ReferenceResolution = new Vector2(1000f, 2000f);
        screen.AddCanvas(canvas);
        return canvas;
    }

    /// <summary>
    /// The size is the anchor span times the parent size plus sizeDelta. The pivot point lies at
    /// the pivot's fraction of the anchor span, moved by the position, and the corner is that point
    /// minus pivot × size. For "bottom-right pivot" x is 1000 - 5 - 300 = 695; for "stretch with
    /// inset" the width is 1000 - 100 = 900 and x is 500 - 450 = 50.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Cases() => new()
    {
        // name, anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition, expected local rect (x, y up)
        { "centred fixed size", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200, 100), Vector2.Zero, new UiRect(400, 950, 200, 100) },
        { "top-left corner", new(0, 1), new(0, 1), new(0, 1), new(200, 100), new(10, -20), new UiRect(10, 1880, 200, 100) },
        { "bottom-right pivot", new(1, 0), new(1, 0), new(1, 0), new(300, 50), new(-5, 5), new UiRect(695, 5, 300, 50) },
        { "full stretch", new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new UiRect(0, 0, 1000, 2000) },
        { "stretch with inset", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(-100, -200), Vector2.Zero, new UiRect(50, 100, 900, 1800) },
        { "top bar", new(0, 1), new(1, 1), new(0.5f, 1), new(0, 150), Vector2.Zero, new UiRect(0, 1850, 1000, 150) },
        { "half width moved", new(0, 0), new(0.5f, 1), new(0, 0), Vector2.Zero, new(100, 0), new UiRect(100, 0, 500, 2000) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_size_and_position_place_the_rect(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 position, UiRect expected)
    {
        var canvas = ParentCanvas();
        var element = canvas.AddChild(new UiElement(name) { AnchorMin = anchorMin, AnchorMax = anchorMax, Pivot = pivot, SizeDelta = sizeDelta, AnchoredPosition = position });

        Assert.Equal(expected, element.LocalRect);
    }

    [Fact]
    public void Offsets_are_the_corner_distances_from_the_anchors_and_setting_one_keeps_the_other_corner()
    {
        var canvas = ParentCanvas();
        var element = canvas.AddChild(new UiElement());
        // The insets leave 1000 - 10 - 30 = 960 by 2000 - 20 - 40 = 1940. OffsetMax is measured
        // from the upper right anchor, so the right and top insets appear as negative numbers.
        element.Stretch(left: 10, bottom: 20, right: 30, top: 40);

        Assert.Equal(new UiRect(10, 20, 960, 1940), element.LocalRect);
        Assert.Equal(new Vector2(10, 20), element.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), element.OffsetMax);

        // The upper right corner stays at (970, 1960), so the rectangle grows to fill the space
        // instead of shifting.
        element.OffsetMin = new Vector2(0, 0);
        Assert.Equal(new UiRect(0, 0, 970, 1960), element.LocalRect);
    }

    [Fact]
    public void Screen_rects_flip_y_and_apply_the_canvas_scale_factor()
    {
        var screen = new UiScreen(540f, 960f);
        var canvas = new Canvas();
        screen.AddCanvas(canvas);
        var bar = canvas.AddChild(new UiElement("bar"));
        // At a factor of 0.5 the 1080 by 200 bar covers 540 by 100 pixels. It hangs from the top
        // of the canvas, which is y 0 on the screen.
        bar.Place(new Vector2(0, 1), new Vector2(1080, 200), new Vector2(0, 1));

        Assert.Equal(0.5f, canvas.ScaleFactor);
        Assert.Equal(new UiRect(0, 0, 540, 100), bar.ScreenRect);
    }

    [Fact]
    public void Scale_applies_about_the_pivot_and_carries_to_children()
    {
        var canvas = ParentCanvas();
        var panel = canvas.AddChild(new UiElement("panel"));
        panel.Place(new Vector2(0.5f, 0.5f), new Vector2(200, 200));
        // The pivot stays at (500, 1000) while the size doubles to 400, so the corner moves out to
        // 500 - 200 = 300 and 1000 - 200 = 800. The child sits at that corner and its 50 units
        // also become 100.
        panel.LocalScale = new Vector2(2f, 2f);
        var child = panel.AddChild(new UiElement("child"));
        child.Place(new Vector2(0, 0), new Vector2(50, 50), new Vector2(0, 0));

        Assert.Equal(new UiRect(300, 800, 400, 400), panel.CanvasRect);
        Assert.Equal(new UiRect(300, 800, 100, 100), child.CanvasRect);
        Assert.Equal(new Vector2(2f, 2f), child.ScreenScale);
    }

    [Fact]
    public void A_screen_point_maps_back_into_an_element_s_coordinates()
    {
        var canvas = ParentCanvas();
        var panel = canvas.AddChild(new UiElement("panel"));
        panel.Place(new Vector2(0.5f, 0.5f), new Vector2(200, 200));
        // The returned point is in the space of the element's own rectangle within its parent, not
        // relative to the pivot: the pivot maps to (500, 1000) and not to zero. The doubled scale
        // is divided out of the distance from it.
        panel.LocalScale = new Vector2(2f, 2f);

        // Screen (500, 1000) is the panel's pivot; 100 px right is 50 panel units right.
        Assert.Equal(new Vector2(500, 1000), panel.ScreenToLocalPoint(new Vector2(500, 1000)));
        Assert.Equal(new Vector2(550, 1000), panel.ScreenToLocalPoint(new Vector2(600, 1000)));
    }

    /// <summary>
    /// For 2160 by 1920 the width ratio is 2 and the height ratio 1. A match of 0 takes the width
    /// and 1 takes the height; halfway the blend is geometric, √(2 × 1) = 1.41421, not the average
    /// 1.5.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 0f, 1f)]
    [InlineData(540f, 960f, 0f, 0.5f)]
    [InlineData(2160f, 1920f, 0f, 2f)]
    [InlineData(2160f, 1920f, 1f, 1f)]
    [InlineData(2160f, 1920f, 0.5f, 1.41421f)]
    public void The_scaler_matches_width_height_or_a_blend(float width, float height, float match, float expected)
    {
        var scaler = new CanvasScaler { MatchWidthOrHeight = match };
        Assert.Equal(expected, scaler.ScaleFactor(new Vector2(width, height)), 4);
    }

    /// <summary>
    /// Expand takes the smaller of the two ratios. For 720 by 900 these are 0.6667 and 0.46875, so
    /// height decides; for 540 by 1200 they are 0.5 and 0.625, so width does.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 0.5f)]
    [InlineData(540f, 1200f, 0.5f)]
    [InlineData(720f, 900f, 0.46875f)]
    [InlineData(960f, 540f, 0.28125f)]
    public void The_expanding_scaler_fits_the_whole_reference_on_the_screen(float width, float height, float expected)
    {
        var scaler = new CanvasScaler { Mode = CanvasScaleMode.Expand };
        var factor = scaler.ScaleFactor(new Vector2(width, height));
        Assert.Equal(expected, factor, 4);
        // Dividing by the factor gives the canvas size, which must hold the 1080 by 1920 reference
        // in both directions. The margin of 0.01 absorbs float rounding.
        Assert.True(width / factor >= 1080f - 0.01f && height / factor >= 1920f - 0.01f);
    }

    [Fact]
    public void The_safe_area_converts_to_canvas_units_with_y_up()
    {
        // The area runs from 40 to 940 pixels down the screen, leaving 960 - 940 = 20 below it. At
        // a factor of 0.5 that is 40 units up from the bottom, so the expected y equals the input
        // by coincidence, not because it is passed through.
        var screen = new UiScreen(540f, 960f) { SafeArea = new UiRect(0, 40, 540, 900) };
        var canvas = new Canvas();
        screen.AddCanvas(canvas);

        Assert.Equal(new UiRect(0, 40, 1080, 1800), canvas.SafeAreaInCanvasUnits);
    }

    [Fact]
    public void Tree_operations_keep_sibling_order_paths_and_active_flags()
    {
        var canvas = ParentCanvas();
        var a = canvas.AddChild(new UiElement("a"));
        var b = canvas.AddChild(new UiElement("b"));
        var c = a.AddChild(new UiElement("c"));

        b.SetAsFirstSibling();
        Assert.Equal(new[] { "b", "a" }, canvas.Children.Select(x => x.Name));
        Assert.Same(c, canvas.Find("a/c"));
        Assert.Null(canvas.Find("a/missing"));

        // Deactivating a parent leaves the child's own flag set, so the child would become active
        // again together with its parent.
        a.SetActive(false);
        Assert.True(c.ActiveSelf);
        Assert.False(c.ActiveInHierarchy);

        // Moving an element under its own descendant would create a cycle. The call returns false
        // and leaves the tree as it was.
        Assert.False(a.SetParent(c));
        Assert.Same(canvas, a.Parent);
    }
}
