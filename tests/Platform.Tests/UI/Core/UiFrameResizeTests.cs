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
    private readonly UiElement _marker;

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
        // Between the track and the button, a marker switched off, with a label in it its own fitter sizes.
        _marker = UiTestKit.Box(_canvas, "marker", 300, 100, 120, 60);
        _marker.SiblingIndex = 1;
        var text = _marker.AddChild(new UiElement("text"));
        text.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        text.AddComponent(new Label { Text = "12s" });
        _marker.SetActive(false);
        UiTestKit.Box(_canvas, "button", 100, 300, 200, 100);
        Settle();
    }

    private UiFrame Frame => _kit.Screen.Frame;

    // What a change lays out (the whole screen, the changed element's subtree, nothing) and lists again (the whole
    // screen or the subtree alone).
    public static TheoryData<string, Action<UiFrameResizeTests>, string, bool> Changes => new()
    {
        { "a fill in a plain parent", t => t._fill.SizeDelta = new Vector2(230f, 0f), "subtree", false },
        { "a fill's two steps in one frame", t => { t._fill.SizeDelta = new Vector2(230f, 0f); t._fill.SizeDelta = new Vector2(240f, 0f); }, "subtree", false },
        { "a row its column's group places", t => t._row.SizeDelta = new Vector2(300f, 90f), "whole", true },
        { "a box its own fitter sizes", t => t._fitted.SizeDelta = new Vector2(40f, 80f), "whole", true },
        { "a root canvas", t => t._canvas.SizeDelta = new Vector2(10f, 10f), "whole", true },
        { "a fill and a move in one frame", t => { t._fill.SizeDelta = new Vector2(230f, 0f); t._row.AnchoredPosition = new Vector2(0f, -5f); }, "subtree", false },
        { "a fill and a group's alpha in one frame", t => { t._fill.SizeDelta = new Vector2(230f, 0f); t._canvas.GetComponent<CanvasGroup>()!.Alpha = 0.7f; }, "subtree", true },
        { "a move of the track", t => t._fill.Parent!.AnchoredPosition = new Vector2(120f, -90f), "none", false },
        { "a fill switched off and resized", t => { t._fill.SetActive(false); t._fill.SizeDelta = new Vector2(230f, 0f); }, "subtree", false },
        { "a marker switched on and off again", t => { t._marker.SetActive(true); t._marker.SetActive(false); }, "subtree", false },
        { "the glow in the fill's group switched off and on again", t => { t._fill.Children[2].SetActive(false); t._fill.Children[2].SetActive(true); }, "whole", true },
        { "a marker switched on between two boxes", t => t._marker.SetActive(true), "subtree", false },
        { "a marker switched on and the box before it off", t => { t._marker.SetActive(true); t._fill.Parent!.SetActive(false); }, "subtree", false },
        { "a dot its fill's group places switched off", t => t._fill.Children[0].SetActive(false), "whole", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_reads_as_after_a_whole_pass_and_takes_the_subtree_path_only_where_nothing_else_depends_on_it(
        string change, Action<UiFrameResizeTests> make, string layout, bool wholeListing)
    {
        var (passes, builds, subtrees) = (Frame.LayoutPasses, Frame.NodeBuilds, Frame.SubtreePasses);

        make(this);
        var drawn = Drawn();

        Assert.True((layout == "whole") == Frame.LayoutPasses > passes, change);
        Assert.True((layout == "subtree") == Frame.SubtreePasses > subtrees, change);
        Assert.True(wholeListing == Frame.NodeBuilds > builds, change);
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

        // A box switched on over it takes the pointer; switched off, the button has it again.
        var cover = UiTestKit.Box(_canvas, "cover", 350, 300, 100, 100);
        cover.SetActive(false);
        _kit.Frame(pointer + Vector2.UnitY);
        cover.SetActive(true);
        _kit.Frame(pointer + Vector2.UnitY);
        cover.SetActive(false);
        _kit.Frame(pointer + Vector2.UnitY);
        Assert.Equal(button, _kit.Module.Pointer.Hovered);
        cover.SetActive(true);
        _kit.Frame(pointer + Vector2.UnitY);
        Assert.Equal(cover, _kit.Module.Pointer.Hovered);
    }

    [Fact]
    public void Under_a_still_pointer_a_fill_beside_a_pulse_is_listed_alone_and_the_draw_then_reads_both()
    {
        var still = new Vector2(700f, 900f);
        var button = _canvas.Children.First(c => c.Name == "button");
        _kit.Frame(still);
        var (builds, listings) = (Frame.NodeBuilds, Frame.SubtreeListings);

        for (var i = 1; i <= 3; i++)
        {
            button.LocalScale = new Vector2(1f + i * 0.1f);
            _fill.SizeDelta = new Vector2(100f + i * 10f, 0f);
            _kit.Frame(still);
        }

        Assert.Equal(builds, Frame.NodeBuilds);
        Assert.Equal(listings + 3, Frame.SubtreeListings);
        var drawn = Drawn();
        Assert.Equal(builds + 1, Frame.NodeBuilds);
        Assert.Equal(130f, Command("fill").Rect.Width, 3);
        Assert.Equal(260f, Command("button").Rect.Width, 3);
        _kit.Screen.Invalidate(layout: true);
        Assert.Equal(Drawn(), drawn);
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
