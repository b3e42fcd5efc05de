using System.Numerics;
using Platform.Graphics;
using Platform.UI;

namespace Platform.Raylib.Drawing;

/// <summary>One fragment of a laid-out line: text in one style at an offset from the block's top-left.</summary>
internal readonly record struct PlacedText(string Text, Vector2 Position, float FontSize, Color Color, bool Bold);

/// <summary>
/// Lays styled text runs out in a rect: breaks at '\n', wraps at spaces when asked, and aligns the
/// block (auto-sized labels come with their sizes already fitted by the draw list). Widths come from
/// a measuring function so that the same layout serves the real font and tests.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Line height as a multiple of the line's largest font size.</summary>
    public const float LINE_SPACING = 1.15f;

    private readonly Func<string, float, bool, float> _measureWidth;

    /// <param name="measureWidth">Width of a text at a size, bold or not.</param>
    public TextLayout(Func<string, float, bool, float> measureWidth) => _measureWidth = measureWidth;

    /// <summary>Places <paramref name="runs"/> inside <paramref name="rect"/> at their own sizes.</summary>
    public List<PlacedText> Place(IReadOnlyList<TextRun> runs, UiRect rect, TextAlignment alignment, bool wordWrap)
    {
        var lines = BreakLines(runs, wordWrap ? rect.Width : float.PositiveInfinity);
        return Align(lines, rect, alignment);
    }

    /// <summary>Size of the laid-out block of <paramref name="runs"/> without wrapping.</summary>
    public Vector2 Measure(IReadOnlyList<TextRun> runs)
    {
        var lines = BreakLines(runs, float.PositiveInfinity);
        return new Vector2(lines.Count == 0 ? 0f : lines.Max(l => l.Width), lines.Sum(l => l.Height));
    }

    private List<Line> BreakLines(IReadOnlyList<TextRun> runs, float maxWidth)
    {
        var lines = new List<Line> { new() };
        foreach (var run in runs)
        {
            var size = run.FontSize;
            var paragraphs = run.Text.Split('\n');
            for (var p = 0; p < paragraphs.Length; p++)
            {
                if (p > 0) lines.Add(new Line { Height = size * LINE_SPACING });
                foreach (var word in SplitKeepingSpaces(paragraphs[p]))
                {
                    var width = _measureWidth(word, size, run.Bold);
                    var line = lines[^1];
                    // A word that does not fit goes to the next line, unless the line is empty
                    // (an overlong word stays on its own line) or it is only a space.
                    if (line.Width + width > maxWidth && line.Fragments.Count > 0 && !string.IsNullOrWhiteSpace(word))
                    {
                        line.TrimTrailingSpace();
                        line = new Line();
                        lines.Add(line);
                    }
                    if (line.Fragments.Count == 0 && string.IsNullOrWhiteSpace(word) && lines.Count > 1 && maxWidth < float.PositiveInfinity)
                    {
                        line.Height = MathF.Max(line.Height, size * LINE_SPACING);
                        continue;
                    }
                    line.Add(new Fragment(word, line.Width, width, size, run.Color, run.Bold));
                }
                lines[^1].Height = MathF.Max(lines[^1].Height, size * LINE_SPACING);
            }
        }
        return lines;
    }

    private static List<PlacedText> Align(List<Line> lines, UiRect rect, TextAlignment alignment)
    {
        var (horizontal, vertical) = Split(alignment);
        var blockHeight = lines.Sum(l => l.Height);
        var y = rect.Y + vertical * (rect.Height - blockHeight);
        var placed = new List<PlacedText>();
        foreach (var line in lines)
        {
            var x = rect.X + horizontal * (rect.Width - line.Width);
            foreach (var fragment in line.Fragments)
            {
                // Fragments of one line share a baseline: smaller text sits lower.
                var top = y + (line.Height - fragment.FontSize * LINE_SPACING);
                placed.Add(new PlacedText(fragment.Text, new Vector2(x + fragment.X, top + fragment.FontSize * (LINE_SPACING - 1f) / 2f),
                    fragment.FontSize, fragment.Color, fragment.Bold));
            }
            y += line.Height;
        }
        return placed;
    }

    // Fractions of the free space left of and above the block.
    private static (float Horizontal, float Vertical) Split(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => (0f, 0f),
        TextAlignment.Top => (0.5f, 0f),
        TextAlignment.TopRight => (1f, 0f),
        TextAlignment.Left => (0f, 0.5f),
        TextAlignment.Center => (0.5f, 0.5f),
        TextAlignment.Right => (1f, 0.5f),
        TextAlignment.BottomLeft => (0f, 1f),
        TextAlignment.Bottom => (0.5f, 1f),
        _ => (1f, 1f),
    };

    // "a big  dog" -> "a", " ", "big", " ", " ", "dog": spaces are their own fragments so wrapping can drop them.
    private static IEnumerable<string> SplitKeepingSpaces(string text)
    {
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != ' ') continue;
            if (i > start) yield return text[start..i];
            yield return " ";
            start = i + 1;
        }
        if (start < text.Length) yield return text[start..];
    }

    private readonly record struct Fragment(string Text, float X, float Width, float FontSize, Color Color, bool Bold);

    private sealed class Line
    {
        public List<Fragment> Fragments { get; } = new();
        public float Width { get; private set; }
        public float Height { get; set; }

        public void Add(Fragment fragment)
        {
            Fragments.Add(fragment);
            Width += fragment.Width;
            Height = MathF.Max(Height, fragment.FontSize * LINE_SPACING);
        }

        public void TrimTrailingSpace()
        {
            while (Fragments.Count > 0 && Fragments[^1].Text == " ")
            {
                Width -= Fragments[^1].Width;
                Fragments.RemoveAt(Fragments.Count - 1);
            }
        }
    }
}
