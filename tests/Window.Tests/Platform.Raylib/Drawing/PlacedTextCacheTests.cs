/*
 * Checks when PlacedTextCache returns the placement it already holds and when it makes a new one.
 * Four Place calls share one cache and one label element, and reference identity tells a kept
 * result from a fresh one.
 */
using Platform.Graphics;
using Platform.Raylib.Drawing;
using Platform.UI;

namespace Window.Tests.Platform.Raylib.Drawing;

public class PlacedTextCacheTests
{
    private readonly PlacedTextCache _cache = new(new TextLayout((text, size, _) => text.Length * size * 0.5f));
    private readonly UiElement _label = new("label");

    private UiDrawCommand Text(TextRun[] runs, UiRect rect) =>
        new() { Kind = UiDrawKind.Text, Rect = rect, Color = Color.White, Runs = runs, Alignment = TextAlignment.TopLeft, Element = _label };

    [Fact]
    public void A_label_s_lines_are_kept_while_its_runs_and_size_stay_and_placed_again_when_they_change()
    {
        TextRun[] runs = [new("buy now", 20f, Color.White, false)];
        var first = _cache.Place(Text(runs, new UiRect(0f, 0f, 200f, 40f)), runs);

        // Only the rect's Y differs here; runs and the 200 x 40 size stay.
        var moved = _cache.Place(Text(runs, new UiRect(0f, -300f, 200f, 40f)), runs);
        TextRun[] edited = [new("sold", 20f, Color.White, false)];
        var newText = _cache.Place(Text(edited, new UiRect(0f, 0f, 200f, 40f)), edited);
        // At 40 wide "sold" fits both widths, so the changed size alone must cause the new
        // placement.
        var narrower = _cache.Place(Text(edited, new UiRect(0f, 0f, 100f, 40f)), edited);

        Assert.Same(first, moved);
        Assert.Equal(0f, first[0].Position.X);
        Assert.NotSame(first, newText);
        Assert.Equal("sold", newText[0].Text);
        Assert.NotSame(newText, narrower);
    }
}
