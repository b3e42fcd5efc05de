/*
 * Checks how RichTextParser splits marked-up text into styled runs and how StripTags removes the
 * markup. Parse takes the base size, colour and boldness, which apply wherever no tag overrides
 * them. A tag that is not understood stays in the text as typed.
 */
using Platform.Graphics;
using Platform.UI;

namespace Platform.Tests.UI;

public class RichTextParserTests
{
    private static readonly Color Base = Color.White;

    [Fact]
    public void Plain_text_is_one_run_in_the_base_style()
    {
        var runs = RichTextParser.Parse("Hello gym", 30, Base, false);

        Assert.Equal(new[] { new TextRun("Hello gym", 30, Base, false) }, runs);
    }

    [Fact]
    public void Size_colour_and_bold_tags_split_the_text_into_runs_and_nest()
    {
        // Nested tags add up: "100" keeps size 50 from the outer tag and takes the inner colour.
        // Each closing tag restores the style before it, so the space after </size> is back at 30
        // and white.
        var runs = RichTextParser.Parse("Earn <size=50>+<color=#FF0000>100</color></size> <b>now</b>!", 30, Base, false);

        Assert.Equal(new[]
        {
            new TextRun("Earn ", 30, Base, false),
            new TextRun("+", 50, Base, false),
            new TextRun("100", 50, new Color(255, 0, 0), false),
            new TextRun(" ", 30, Base, false),
            new TextRun("now", 30, Base, true),
            new TextRun("!", 30, Base, false),
        }, runs);
    }

    /// <summary>
    /// A percentage is relative to the base size, so 150% of 30 is 45; the other forms replace it.
    /// </summary>
    [Theory]
    [InlineData("<size=150%>x</size>", 30f, 45f)]
    [InlineData("<size=\"20\">x</size>", 30f, 20f)]
    [InlineData("<size=24px>x</size>", 30f, 24f)]
    [InlineData("<SIZE=10>x</SIZE>", 30f, 10f)]
    public void Size_tags_accept_percentages_quotes_units_and_any_case(string text, float baseSize, float expected)
    {
        var runs = RichTextParser.Parse(text, baseSize, Base, false);

        Assert.Equal(expected, Assert.Single(runs).FontSize, 3);
    }

    /// <summary>
    /// The last hex pair is alpha, 80 being 128; a named colour is fully opaque.
    /// </summary>
    [Theory]
    [InlineData("<color=#00FF0080>x</color>", 0, 255, 0, 128)]
    [InlineData("<color=red>x</color>", 255, 0, 0, 255)]
    public void Colour_tags_accept_hex_with_alpha_and_names(string text, int r, int g, int b, int a)
    {
        var run = Assert.Single(RichTextParser.Parse(text, 30, Base, false));

        Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), run.Color);
    }

    /// <summary>
    /// A rejected opening tag leaves its closing tag with nothing to close, so both stay, as in the
    /// #XYZ case. A valid &lt;b&gt; is removed even if it is never closed.
    /// </summary>
    [Theory]
    [InlineData("a <i>b</i> c", "a <i>b</i> c")]
    [InlineData("5 < 6 > 4", "5 < 6 > 4")]
    [InlineData("</b>stray", "</b>stray")]
    [InlineData("<color=#XYZ>bad</color>", "<color=#XYZ>bad</color>")]
    [InlineData("<size=abc>bad", "<size=abc>bad")]
    [InlineData("open <b>never closed", "open never closed")]
    public void Unknown_or_broken_tags_stay_in_the_text(string text, string expected)
    {
        Assert.Equal(expected, RichTextParser.StripTags(text));
    }

    [Fact]
    public void Empty_text_has_no_runs()
    {
        Assert.Empty(RichTextParser.Parse("", 30, Base, false));
        // Null is treated like empty text and does not throw.
        Assert.Empty(RichTextParser.Parse(null, 30, Base, false));
    }

    [Fact]
    public void A_label_turns_tags_off_when_rich_text_is_off()
    {
        var label = new Label { Text = "<b>x</b>", RichText = false, FontSize = 20 };

        // The tags survive as literal text in a single run.
        Assert.Equal("<b>x</b>", Assert.Single(label.Runs).Text);
    }
}
