/*
 * Compares the two ways of giving a label its text, the Text property and SetText, by reading the
 * text back and by building the draw list. Work done on the screen is measured through the frame's
 * counters, so a test can tell whether setting a text caused a rebuild.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>A label's text set as characters written in place behaves as the same text set as a string.</summary>
public sealed class LabelTextTests
{
    private readonly UiTestKit _kit = new();
    private readonly UiDrawList _list = new();
    private readonly Label _label;

    public LabelTextTests()
    {
        var canvas = _kit.AddCanvas("ui");
        var element = canvas.AddChild(new UiElement("amount"));
        element.Place(new Vector2(0.5f, 0.5f), new Vector2(600, 100));
        _label = element.AddComponent(new Label { Text = "0", RichText = false, Color = Color.White });
        // Builds the screen before any test takes a count, so the first-time work is already done.
        for (var i = 0; i < 4; i++) _list.Build(_kit.Screen);
    }

    private int Listings => _kit.Screen.Frame.NodeBuilds + _kit.Screen.Frame.SubtreeListings;

    /// <summary>
    /// Builds the list on every call, so it also brings the counters up to date. Single throws
    /// unless the label has exactly one draw command.
    /// </summary>
    private string DrawnText() => string.Concat(_list.Build(_kit.Screen).Single(c => c.Element == _label.Element).Runs!.Select(r => r.Text));

    [Fact]
    public void Written_characters_are_copied_read_and_drawn_as_the_text_and_the_same_text_again_changes_nothing()
    {
        var source = "1,234".ToCharArray();
        _label.SetText(source);
        // Changing the caller's array afterwards must not reach the label, which proves that
        // SetText copied the characters.
        source[0] = '9';

        Assert.Equal("1,234", DrawnText());
        var text = _label.Text;
        Assert.Equal("1,234", text);

        var listings = Listings;
        _label.SetText("1,234");
        _label.Text = "1,234";
        // Called for the build alone; without it the counters could not show a rebuild.
        DrawnText();
        Assert.Equal(listings, Listings);
        Assert.Same(text, _label.Text);

        _label.SetText("1,235");
        Assert.Equal("1,235", DrawnText());
        Assert.True(Listings > listings);
    }

    [Fact]
    public void A_string_and_written_characters_take_turns_and_a_longer_text_grows_the_buffer()
    {
        _label.Text = "Hi";
        _label.SetText("Hi");
        Assert.Equal("Hi", _label.Text);

        var longer = new string('7', 300);
        _label.SetText("12");
        _label.SetText(longer);
        Assert.Equal(longer, _label.Text);

        _label.Text = "done";
        Assert.Equal("done", DrawnText());
        _label.SetText("");
        Assert.Equal("", _label.Text);
        // An empty text yields no draw command, so DrawnText would throw here.
        Assert.DoesNotContain(_list.Build(_kit.Screen), c => c.Element == _label.Element);
    }
}
