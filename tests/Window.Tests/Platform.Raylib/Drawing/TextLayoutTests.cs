using Platform.Graphics;
using Platform.Raylib.Drawing;
using Platform.UI;

namespace Window.Tests.Platform.Raylib.Drawing;

public class TextLayoutTests
{
    // Every glyph is half its font size wide (bold a little wider), as in a monospaced font.
    private static readonly TextLayout LAYOUT = new((text, size, bold) => text.Length * size * (bold ? 0.6f : 0.5f));

    private static TextRun Run(string text, float size = 20f, bool bold = false) => new(text, size, Color.White, bold);

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 0f)]
    [InlineData(TextAlignment.Center, 40f, 38.5f)]
    [InlineData(TextAlignment.BottomRight, 80f, 77f)]
    [InlineData(TextAlignment.Right, 80f, 38.5f)]
    public void A_line_sits_in_its_rect_by_alignment(TextAlignment alignment, float expectedX, float expectedTop)
    {
        // "abcd" at size 20 is 40 wide and one 23-pixel line high in a 120 x 100 rect.
        var placed = LAYOUT.Place([Run("abcd")], new UiRect(10f, 20f, 120f, 100f), alignment, wordWrap: false);

        var fragment = Assert.Single(placed);
        Assert.Equal(10f + expectedX, fragment.Position.X, 3);
        Assert.Equal(20f + expectedTop + 20f * (TextLayout.LINE_SPACING - 1f) / 2f, fragment.Position.Y, 3);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_drops_the_space_at_the_break()
    {
        // Each word is 30 wide, a space 10: two words and their space fit in 75, three do not.
        var placed = LAYOUT.Place([Run("abc def ghi")], new UiRect(0f, 0f, 75f, 200f), TextAlignment.TopLeft, wordWrap: true);

        var words = placed.Where(p => p.Text != " ").ToList();
        Assert.Equal(["abc", "def", "ghi"], words.Select(w => w.Text));
        Assert.Equal(words[0].Position.Y, words[1].Position.Y);
        Assert.True(words[2].Position.Y > words[1].Position.Y);
        Assert.Equal(0f, words[2].Position.X);
    }

    [Fact]
    public void A_word_longer_than_the_rect_stays_whole_on_its_own_line()
    {
        var placed = LAYOUT.Place([Run("a extraordinarily b")], new UiRect(0f, 0f, 50f, 200f), TextAlignment.TopLeft, wordWrap: true);

        var words = placed.Where(p => p.Text != " ").ToList();
        Assert.Equal(["a", "extraordinarily", "b"], words.Select(w => w.Text));
        Assert.Equal(3, words.Select(w => w.Position.Y).Distinct().Count());
    }

    [Fact]
    public void Runs_of_one_line_follow_each_other_with_their_own_styles()
    {
        var placed = LAYOUT.Place([Run("ab", 20f), Run("cd", 40f, bold: true)], new UiRect(0f, 0f, 500f, 100f), TextAlignment.TopLeft, wordWrap: false);

        Assert.Equal(2, placed.Count);
        Assert.Equal(20f, placed[1].Position.X, 3);
        Assert.True(placed[1].Bold);
        // The smaller run shares the line's baseline, so it starts lower.
        Assert.True(placed[0].Position.Y > placed[1].Position.Y);
    }

    [Fact]
    public void Line_breaks_in_the_text_start_new_lines_and_count_in_the_measured_size()
    {
        var size = LAYOUT.Measure([Run("ab\nabcd")]);

        Assert.Equal(40f, size.X, 3);
        Assert.Equal(2 * 20f * TextLayout.LINE_SPACING, size.Y, 3);
    }
}
