/*
 * Checks how layout groups, layout elements, a content size fitter and labels turn sizes into
 * child rectangles. The constructor puts a 400x1000 panel on a canvas; each test adds a layout
 * group to the panel and children under it, then calls UpdateLayout. Rectangles are read after
 * that call, as it is what applies the layout. Results are mostly compared through FromTopLeft, so
 * expected values read from the panel's top-left corner downwards.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class LayoutGroupTests
{
    private readonly UiScreen _screen = new(1080f, 1920f);
    private readonly Canvas _canvas = new();
    private readonly UiElement _panel;

    public LayoutGroupTests()
    {
        _screen.AddCanvas(_canvas);
        _panel = _canvas.AddChild(new UiElement("panel"));
        // Anchor and pivot are both the parent's top-left corner, so changing SizeDelta later
        // resizes the panel from that corner.
        _panel.Place(new Vector2(0f, 1f), new Vector2(400f, 1000f), new Vector2(0f, 1f));
    }

    private UiElement Child(string name, float width = 100f, float height = 100f, float preferredHeight = -1f, float flexibleHeight = -1f, float preferredWidth = -1f)
    {
        var child = _panel.AddChild(new UiElement(name) { SizeDelta = new Vector2(width, height) });
        // A negative value means "not given", while 0 is a real request. With none given, the
        // child gets no LayoutElement and has just its SizeDelta.
        if (preferredHeight >= 0f || flexibleHeight >= 0f || preferredWidth >= 0f)
            child.AddComponent(new LayoutElement { PreferredHeight = preferredHeight, FlexibleHeight = flexibleHeight, PreferredWidth = preferredWidth });
        return child;
    }

    /// <summary>The child's rect relative to the panel's top-left corner, y down: (x, y, width, height).</summary>
    private UiRect FromTopLeft(UiElement child)
    {
        var panel = _panel.LocalRect;
        var rect = child.LocalRect;
        // Local y grows upwards, so the distance down is the panel's top minus the child's top:
        // with tops at 0 and -30 the result is 30.
        return new UiRect(rect.X - panel.X, panel.YMax - rect.YMax, rect.Width, rect.Height);
    }

    [Fact]
    public void A_vertical_group_stacks_children_with_padding_and_spacing_at_their_preferred_heights()
    {
        // The padding is left 10, right 20, top 30, bottom 0. Width is 400 - 10 - 20 = 370, and b
        // starts at 30 + 100 + 5 = 135.
        _panel.AddComponent(new VerticalLayoutGroup { Padding = new Padding(10, 20, 30, 0), Spacing = 5, ControlChildHeight = true, ControlChildWidth = true, ChildForceExpandWidth = true });
        var a = Child("a", preferredHeight: 100);
        var b = Child("b", preferredHeight: 50);

        _screen.UpdateLayout();

        Assert.Equal(new UiRect(10, 30, 370, 100), FromTopLeft(a));
        Assert.Equal(new UiRect(10, 135, 370, 50), FromTopLeft(b));
    }

    [Fact]
    public void Without_size_control_children_keep_their_size_and_are_aligned()
    {
        _panel.AddComponent(new VerticalLayoutGroup { ControlChildHeight = false, ControlChildWidth = false, ChildAlignment = TextAlignment.Bottom });
        var a = Child("a", width: 100, height: 200);
        var b = Child("b", width: 300, height: 100);

        _screen.UpdateLayout();

        // 300 of 1000 used, the block sits at the bottom; each child is centred across.
        Assert.Equal(new UiRect(150, 700, 100, 200), FromTopLeft(a));
        // Across, (400 - 300) / 2 = 50; down, b follows a directly at 700 + 200 = 900, as no
        // spacing is set.
        Assert.Equal(new UiRect(50, 900, 300, 100), FromTopLeft(b));
    }

    [Fact]
    public void Flexible_children_share_the_extra_space()
    {
        _panel.AddComponent(new VerticalLayoutGroup { ControlChildHeight = true });
        var fixedChild = Child("fixed", preferredHeight: 400);
        // The fixed child takes 400 of 1000. The remaining 600 is split 1:3 by flexible height,
        // giving 150 and 450, so "three" starts at 400 + 150 = 550.
        var one = Child("one", preferredHeight: 0, flexibleHeight: 1);
        var three = Child("three", preferredHeight: 0, flexibleHeight: 3);

        _screen.UpdateLayout();

        Assert.Equal(400f, FromTopLeft(fixedChild).Height);
        Assert.Equal(150f, FromTopLeft(one).Height);
        Assert.Equal(450f, FromTopLeft(three).Height);
        Assert.Equal(550f, FromTopLeft(three).Y);
    }

    [Fact]
    public void Force_expand_spreads_children_over_the_whole_length()
    {
        // Spacing comes off first: (400 - 20) / 2 = 190 each, and b starts at 190 + 20 = 210.
        // Height is expanded to the panel's full 1000.
        _panel.AddComponent(new HorizontalLayoutGroup { ControlChildWidth = true, ControlChildHeight = true, ChildForceExpandWidth = true, ChildForceExpandHeight = true, Spacing = 20 });
        var a = Child("a");
        var b = Child("b");

        _screen.UpdateLayout();

        Assert.Equal(new UiRect(0, 0, 190, 1000), FromTopLeft(a));
        Assert.Equal(new UiRect(210, 0, 190, 1000), FromTopLeft(b));
    }

    [Fact]
    public void Inactive_and_ignored_children_are_left_out()
    {
        _panel.AddComponent(new HorizontalLayoutGroup { ControlChildWidth = false, ControlChildHeight = false });
        var hidden = Child("hidden");
        hidden.SetActive(false);
        var ignored = Child("ignored");
        ignored.AddComponent(new LayoutElement { IgnoreLayout = true });
        ignored.AnchoredPosition = new Vector2(7, 7);
        var shown = Child("shown");

        _screen.UpdateLayout();

        // Each child is 100 wide, so counting either of the first two would push this one to 100
        // or further.
        Assert.Equal(0f, FromTopLeft(shown).X);
        Assert.Equal(new Vector2(7, 7), ignored.AnchoredPosition);
    }

    [Fact]
    public void Children_shrink_towards_their_minimum_when_space_runs_short()
    {
        // The children prefer 600 and need at least 200, but only 300 is available. The 100 above
        // the minimum is a quarter of the 400 they would like to add, so each gets 100 + 200 / 4 =
        // 150.
        _panel.SizeDelta = new Vector2(400f, 300f);
        _panel.AddComponent(new VerticalLayoutGroup { ControlChildHeight = true });
        var a = Child("a");
        a.AddComponent(new LayoutElement { MinHeight = 100, PreferredHeight = 300 });
        var b = Child("b");
        b.AddComponent(new LayoutElement { MinHeight = 100, PreferredHeight = 300 });

        _screen.UpdateLayout();

        Assert.Equal(150f, FromTopLeft(a).Height);
        Assert.Equal(150f, FromTopLeft(b).Y);
    }

    [Fact]
    public void A_content_size_fitter_grows_its_element_to_the_group_s_preferred_height()
    {
        _panel.AddComponent(new VerticalLayoutGroup { Padding = Padding.All(10), Spacing = 10, ControlChildHeight = true });
        _panel.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        for (var i = 0; i < 5; i++) Child($"row{i}", preferredHeight: 100);

        _screen.UpdateLayout();

        // Comes to 560. The panel starts out 1000 high, so here the fitter in fact brings the
        // height down to what the group asks for.
        Assert.Equal(10 + 5 * 100 + 4 * 10 + 10, _panel.LocalRect.Height);
    }

    [Fact]
    public void Labels_ask_for_the_size_of_their_text()
    {
        _panel.AddComponent(new VerticalLayoutGroup { ControlChildHeight = true, ControlChildWidth = true });
        var text = _panel.AddChild(new UiElement("text"));
        text.AddComponent(new Label { Text = "two\nlines", FontSize = 50 });

        _screen.UpdateLayout();

        // Two lines at 60 each, or 1.2 times the font size of 50. The width of 125 works out as 25
        // for each of the five characters of "lines", the longer line.
        Assert.Equal(120f, text.LocalRect.Height, 3);
        Assert.Equal(125f, text.LocalRect.Width, 3);
    }
}
