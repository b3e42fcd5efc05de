/*
 * Checks how much work the screen's UiFrame does after a change, by comparing its LayoutPasses,
 * NodeBuilds and SubtreeListings counters before and after. The constructor builds a column of
 * three rows with texts in different layout settings, then settles it so that the counters rest.
 * Each test notes the counters, makes a change, and uses the screen through the kit's Frame, a
 * Raycast or the draw list's Build. Work is done on such a use, not at the change itself, so a
 * counter read before one would show nothing new.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiFrameTests
{
    private readonly UiTestKit _kit = new();
    private readonly UiDrawList _list = new();
    private readonly Canvas _canvas;
    private readonly UiElement _content;
    private readonly Label _label;
    // Texts a layout measures: one sized by its own fitter, one in a group's row.
    private readonly Label _fittedLabel;
    /// <summary>
    /// The texts differ only in what measures them, which decides whether new characters cost a
    /// layout pass.
    /// </summary>
    private readonly Label _groupedLabel;
    private readonly CanvasGroup _group;

    public UiFrameTests()
    {
        _canvas = _kit.AddCanvas("ui");
        _group = _canvas.AddComponent<CanvasGroup>();
        _content = _canvas.AddChild(new UiElement("content"));
        _content.Place(new Vector2(0f, 1f), new Vector2(500f, 0f), new Vector2(0f, 1f));
        _content.AddComponent(new VerticalLayoutGroup { ChildForceExpandWidth = true });
        _content.AddComponent(new ContentSizeFitter());
        // The rows stack from the top of the screen, each 500 wide and 100 high, so row0 covers y
        // 0 to 100 and row1 y 100 to 200. The pointer and raycast positions in the tests rely on
        // this.
        for (var i = 0; i < 3; i++)
        {
            var row = _content.AddChild(new UiElement("row" + i));
            row.AddComponent(new LayoutElement { PreferredHeight = 100f });
            row.AddComponent(new Image());
        }
        // No group or fitter sizes this element, so its text can change without moving anything.
        _label = _content.Children[0].AddChild(new UiElement("text")).AddComponent(new Label { Text = "Hi" });
        var fitted = _content.Children[1].AddChild(new UiElement("fitted"));
        fitted.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        _fittedLabel = fitted.AddComponent(new Label { Text = "Hi" });
        var line = _content.Children[2].AddChild(new UiElement("line"));
        line.AddComponent(new HorizontalLayoutGroup());
        _groupedLabel = line.AddChild(new UiElement("word")).AddComponent(new Label { Text = "Hi" });
        // Without this, passes still owed from building the tree would be counted against the
        // first change a test makes.
        Settle();
    }

    private UiFrame Frame => _kit.Screen.Frame;

    [Fact]
    public void A_still_screen_is_laid_out_and_listed_once_for_input_raycasts_and_drawing()
    {
        var (passes, builds) = (Frame.LayoutPasses, Frame.NodeBuilds);

        for (var i = 0; i < 5; i++)
        {
            _kit.Frame(new Vector2(100f, 50f));
            _kit.Module.Raycast(new Vector2(100f, 150f));
            _list.Build(_kit.Screen);
        }

        Assert.Equal((passes, builds), (Frame.LayoutPasses, Frame.NodeBuilds));
    }

    /// <summary>
    /// The bool says whether the change must cost a layout pass. The same new text costs one in a
    /// fitted or grouped label and none in the plain one, whether it is set through Text or
    /// SetText.
    /// </summary>
    public static TheoryData<string, Action<UiFrameTests>, bool> Changes => new()
    {
        { "a size", t => t._content.Children[1].GetComponent<LayoutElement>()!.PreferredHeight = 150f, true },
        { "a child added", t => t._content.AddChild(new UiElement("row3")).AddComponent(new LayoutElement { PreferredHeight = 100f }), true },
        { "a child switched off", t => t._content.Children[2].SetActive(false), true },
        { "a text its fitter measures", t => t._fittedLabel.Text = "Hello there", true },
        { "a text its group measures", t => t._groupedLabel.Text = "Hello there", true },
        { "a text no layout measures", t => t._label.Text = "Hello there", false },
        { "characters written into a text its fitter measures", t => t._fittedLabel.SetText("Hello there"), true },
        { "characters written into a text no layout measures", t => t._label.SetText("Hello there"), false },
        { "a component switched off", t => t._content.GetComponent<VerticalLayoutGroup>()!.Enabled = false, true },
        { "a move", t => t._content.AnchoredPosition = new Vector2(0f, -40f), false },
        { "a group's alpha", t => t._group.Alpha = 0.5f, false },
        { "a group added", t => t._content.AddComponent<CanvasGroup>(), true },
        { "a sort order", t => t._canvas.SortOrder = 4, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_lists_the_elements_again_and_lays_out_only_when_sizes_may_move(string change, Action<UiFrameTests> make, bool layout)
    {
        var (passes, listings) = (Frame.LayoutPasses, Frame.NodeBuilds + Frame.SubtreeListings);

        make(this);
        _list.Build(_kit.Screen);

        // The whole list, or the changed element's subtree alone where nothing else can have moved (a move).
        Assert.True(Frame.NodeBuilds + Frame.SubtreeListings > listings, change);
        // Only growth is compared, not an exact count, as one change may need more than one pass
        // to settle.
        Assert.Equal(layout, Frame.LayoutPasses > passes);
    }

    [Fact]
    public void A_colour_change_is_drawn_without_laying_out_or_listing_again()
    {
        var (passes, builds) = (Frame.LayoutPasses, Frame.NodeBuilds);
        var image = _content.Children[0].GetComponent<Image>()!;

        // The colour has to be picked up when the commands are made, since neither counter may
        // move.
        image.Color = Color.Red;
        var command = _list.Build(_kit.Screen).First(c => c.Element == image.Element);

        Assert.Equal(Color.Red, command.Color);
        Assert.Equal((passes, builds), (Frame.LayoutPasses, Frame.NodeBuilds));
    }

    [Fact]
    public void A_pulse_or_a_fade_under_a_still_pointer_is_listed_again_for_the_draw_but_not_for_input()
    {
        var still = new Vector2(100f, 50f);
        _kit.Frame(still);
        var builds = Frame.NodeBuilds;

        // The last round leaves row0 at scale 1.05 and the group's alpha at 0.5, which the draw
        // below must show.
        for (var i = 1; i <= 5; i++)
        {
            _content.Children[0].LocalScale = new Vector2(1f + i * 0.01f);
            _group.Alpha = 1f - i * 0.1f;
            _kit.Frame(still);
        }
        Assert.Equal(builds, Frame.NodeBuilds);

        _list.Build(_kit.Screen);
        // Five frames of changes cost one listing, made when the draw needs it. The second Build
        // in the next line adds none, as the later count of builds + 2 proves.
        Assert.Equal(builds + 1, Frame.NodeBuilds);
        Assert.Equal(0.5f, _list.Build(_kit.Screen).First(c => c.Element == _content.Children[0]).Color.A / 255f, 2);

        _content.Children[0].LocalScale = Vector2.One;
        // Once the pointer moves, input needs current positions, so the pending scale change is
        // listed now.
        _kit.Frame(still + Vector2.UnitX);
        Assert.Equal(builds + 2, Frame.NodeBuilds);
        // The pointer stays put this time, yet switching an element off can change what lies under
        // it, so input lists again.
        _content.Children[1].SetActive(false);
        _kit.Frame(still + Vector2.UnitX);
        Assert.Equal(builds + 3, Frame.NodeBuilds);
    }

    [Fact]
    public void A_resized_screen_and_an_edited_layer_list_take_effect_on_the_next_use()
    {
        var back = _kit.AddCanvas("back", sortOrder: 0);
        back.SortingLayerName = "UI";
        UiTestKit.Box(back, "cover", 0, 0, 1080, 1920);
        Assert.Equal("cover", _kit.Module.Raycast(new Vector2(100f, 50f))?.Name);

        // The list is edited in place with no call to the screen, so the next raycast has to
        // notice the new order by itself. The full-screen cover then falls behind row0.
        _kit.Screen.SortingLayers.Reverse();
        Assert.Equal("row0", _kit.Module.Raycast(new Vector2(100f, 50f))?.Name);

        _kit.Screen.Resize(540f, 960f);
        // Half the screen size halves the scale, so the 500 by 100 row becomes 250 by 50 pixels.
        Assert.Equal(new UiRect(0f, 0f, 250f, 50f), _content.Children[0].ScreenRect);
        Assert.Equal("row0", _kit.Module.Raycast(new Vector2(100f, 25f))?.Name);
    }

    [Fact]
    public void A_layout_that_moves_things_runs_again_until_it_settles()
    {
        _content.AddChild(new UiElement("row3")).AddComponent(new LayoutElement { PreferredHeight = 100f });

        Settle();
        var passes = Frame.LayoutPasses;
        Settle();

        // Four rows of 100 give 400. The second Settle must add no pass, or the layout would never
        // come to rest.
        Assert.Equal(400f, _content.LocalRect.Height);
        Assert.Equal(passes, Frame.LayoutPasses);
    }

    private void Settle()
    {
        // One build may leave a further pass to the next, so several are run; four are enough for
        // this tree.
        for (var i = 0; i < 4; i++) _list.Build(_kit.Screen);
    }
}
