using System.Numerics;
using Platform.Graphics;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>
/// A new size that nothing outside its element's subtree depends on (a bar's fill) lays out and lists that subtree
/// alone; the screen must then read exactly as after a whole pass, and anything else still takes the whole pass.
/// </summary>
public class UiFrameResizeTests
{
    private readonly UiTestKit _kit = new();
    private readonly UiDrawList _list = new();
    private readonly Canvas _canvas;
    private readonly UiElement _fill;
    private readonly UiElement _row;
    private readonly UiElement _fitted;

    public UiFrameResizeTests()
    {
        _canvas = _kit.AddCanvas("ui");
        _canvas.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // A bar: a clipping track, its fill anchored at the left and stretched over the height, and on the fill a
        // row of two dots its own group places by the fill's width, and a glow stretched over it.
        var track = UiTestKit.Box(_canvas, "track", 100, 100, 400, 40);
        track.AddComponent<RectMask>();
        _fill = track.AddChild(new UiElement("fill"));
        _fill.AnchorMin = Vector2.Zero;
        _fill.AnchorMax = new Vector2(0f, 1f);
        _fill.Pivot = new Vector2(0f, 0.5f);
        _fill.SizeDelta = new Vector2(50f, 0f);
        _fill.AddComponent(new Image { Color = Color.Red, RaycastTarget = false });
        _fill.AddComponent(new HorizontalLayoutGroup { ChildAlignment = TextAlignment.Right, ControlChildWidth = false, ControlChildHeight = false });
        for (var i = 0; i < 2; i++) UiTestKit.Box(_fill, "dot" + i, 0, 0, 10, 10).GetComponent<Image>()!.RaycastTarget = false;
        _fill.AddChild(new UiElement("glow") { }).Stretch(-4f, -4f, -4f, -4f).AddComponent(new LayoutElement { IgnoreLayout = true });
        _fill.Children[2].AddComponent(new Image { Color = Color.White, RaycastTarget = false });
        // Beside it, a row laid out by its column's group, and a box sized by its own fitter.
        var column = UiTestKit.Box(_canvas, "column", 600, 100, 300, 400);
        column.AddComponent(new VerticalLayoutGroup { ControlChildHeight = false });
        _row = UiTestKit.Box(column, "row", 0, 0, 300, 60);
        _fitted = UiTestKit.Box(_canvas, "fitted", 100, 600, 80, 80);
        _fitted.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        _fitted.AddComponent(new LayoutElement { PreferredWidth = 120f });
        UiTestKit.Box(_canvas, "button", 100, 300, 200, 100);
        Settle();
    }

    private UiFrame Frame => _kit.Screen.Frame;

    // What a change lays out and lists again: the whole screen or the resized element's subtree.
    public static TheoryData<string, Action<UiFrameResizeTests>, bool, bool> Resizes => new()
    {
        { "a fill in a plain parent", t => t._fill.SizeDelta = new Vector2(230f, 0f), false, false },
        { "a fill's two steps in one frame", t => { t._fill.SizeDelta = new Vector2(230f, 0f); t._fill.SizeDelta = new Vector2(240f, 0f); }, false, false },
        { "a row its column's group places", t => t._row.SizeDelta = new Vector2(300f, 90f), true, true },
        { "a box its own fitter sizes", t => t._fitted.SizeDelta = new Vector2(40f, 80f), true, true },
        { "a root canvas", t => t._canvas.SizeDelta = new Vector2(10f, 10f), true, true },
        { "a fill and a move in one frame", t => { t._fill.SizeDelta = new Vector2(230f, 0f); t._row.AnchoredPosition = new Vector2(0f, -5f); }, false, true },
        { "a fill while it is switched off", t => { t._fill.SetActive(false); t._fill.SizeDelta = new Vector2(230f, 0f); }, true, true },
    };

    [Theory]
    [MemberData(nameof(Resizes))]
    public void A_resize_reads_as_after_a_whole_pass_and_takes_the_subtree_path_only_where_nothing_else_depends_on_it(
        string resize, Action<UiFrameResizeTests> make, bool wholeLayout, bool wholeListing)
    {
        var (passes, builds, subtrees) = (Frame.LayoutPasses, Frame.NodeBuilds, Frame.SubtreePasses);

        make(this);
        var drawn = Drawn();

        Assert.True(wholeLayout == Frame.LayoutPasses > passes, resize);
        Assert.True(wholeLayout != Frame.SubtreePasses > subtrees, resize);
        Assert.True(wholeListing == Frame.NodeBuilds > builds, resize);
        _kit.Screen.Invalidate(layout: true);
        Assert.Equal(Drawn(), drawn);
    }

    [Fact]
    public void The_fill_s_own_group_places_its_children_by_the_new_width()
    {
        _fill.SizeDelta = new Vector2(230f, 0f);
        Settle();

        // Right-aligned in a fill 230 wide from x 100: the second dot ends at its right edge, the glow spans it.
        Assert.Equal(330f, _fill.Children[1].ScreenRect.XMax, 3);
        Assert.Equal(new UiRect(96f, 96f, 238f, 48f), Command("glow").Rect);
    }

    [Fact]
    public void A_target_that_grows_under_a_still_pointer_is_hit_and_one_that_is_no_target_raycasts_nothing_again()
    {
        var pointer = new Vector2(400f, 320f);
        var button = _canvas.Children.First(c => c.Name == "button");
        var hits = 0;
        button.PointerEnter += _ => hits++;
        _kit.Frame(pointer);
        Assert.Equal(0, hits);
        var hitVersion = Frame.HitVersion;

        _fill.SizeDelta = new Vector2(300f, 0f);
        _kit.Frame(pointer);
        Assert.Equal(hitVersion, Frame.HitVersion);

        button.SizeDelta = new Vector2(400f, 100f);
        _kit.Frame(pointer);
        Assert.Equal(1, hits);
        Assert.Equal(button, _kit.Module.Pointer.Hovered);
    }

    [Fact]
    public void A_subtree_that_holds_a_canvas_sorted_on_its_own_is_listed_whole()
    {
        var nested = _fill.AddChild(new Canvas("badge") { OverrideSorting = true, SortOrder = 5 });
        nested.Stretch();
        nested.AddComponent(new LayoutElement { IgnoreLayout = true });
        nested.AddComponent(new Image { Color = Color.Blue });
        Settle();
        var builds = Frame.NodeBuilds;

        _fill.SizeDelta = new Vector2(200f, 0f);
        var badge = Command("badge");

        Assert.True(Frame.NodeBuilds > builds);
        Assert.Equal(new UiRect(100f, 100f, 200f, 40f), badge.Rect);
    }

    private UiDrawCommand Command(string name) => _list.Build(_kit.Screen).First(c => c.Element?.Name == name);

    private List<(UiDrawKind, string?, UiRect, Color, UiRect?)> Drawn() =>
        _list.Build(_kit.Screen).Select(c => (c.Kind, c.Element?.Name, c.Rect, c.Color, c.Clip)).ToList();

    private void Settle()
    {
        for (var i = 0; i < 4; i++) _list.Build(_kit.Screen);
    }
}
