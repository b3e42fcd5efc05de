using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Measures wrapped text and finds the auto-size font size: the largest size between a label's minimum
/// and maximum at which its runs fit its rect, with words wrapped greedily when word wrap is on.
/// </summary>
internal static class TextFitter
{
    private const int SEARCH_STEPS = 12;

    /// <summary>The factor to apply to every run so the text fits <paramref name="box"/> (canvas units).</summary>
    public static float FitScale(IReadOnlyList<TextRun> runs, float baseSize, float minSize, float maxSize, Vector2 box, bool wrap, ITextMeasurer measurer)
    {
        if (baseSize <= 0f || runs.Count == 0) return 1f;
        var low = Math.Max(0.1f, Math.Min(minSize, maxSize));
        var high = Math.Max(low, Math.Max(minSize, maxSize));
        if (Fits(runs, high / baseSize, box, wrap, measurer)) return high / baseSize;
        // Binary search on the size; the minimum is used even when it does not fit.
        for (var i = 0; i < SEARCH_STEPS; i++)
        {
            var mid = (low + high) / 2f;
            if (Fits(runs, mid / baseSize, box, wrap, measurer)) low = mid;
            else high = mid;
        }
        return low / baseSize;
    }

    /// <summary>The size of the runs scaled by <paramref name="scale"/>, wrapped at <paramref name="maxWidth"/> when wrapping.</summary>
    public static Vector2 Measure(IReadOnlyList<TextRun> runs, float scale, float maxWidth, bool wrap, ITextMeasurer measurer)
    {
        var scaled = runs.Select(r => r with { FontSize = r.FontSize * scale }).ToList();
        if (!wrap) return measurer.Measure(scaled);
        float width = 0f, height = 0f, lineWidth = 0f, lineHeight = 0f;
        foreach (var run in scaled)
        {
            var lines = run.Text.Split('\n');
            for (var l = 0; l < lines.Length; l++)
            {
                if (l > 0) NewLine(ref width, ref height, ref lineWidth, ref lineHeight, run.FontSize);
                var words = lines[l].Split(' ');
                for (var w = 0; w < words.Length; w++)
                {
                    var word = w < words.Length - 1 ? words[w] + " " : words[w];
                    if (word.Length == 0) continue;
                    var size = measurer.Measure(new[] { run with { Text = word } });
                    if (lineWidth > 0f && lineWidth + size.X > maxWidth) NewLine(ref width, ref height, ref lineWidth, ref lineHeight, run.FontSize);
                    lineWidth += size.X;
                    lineHeight = Math.Max(lineHeight, size.Y);
                }
            }
        }
        width = Math.Max(width, lineWidth);
        return new Vector2(width, height + lineHeight);
    }

    private static bool Fits(IReadOnlyList<TextRun> runs, float scale, Vector2 box, bool wrap, ITextMeasurer measurer)
    {
        var size = Measure(runs, scale, box.X, wrap, measurer);
        return size.X <= box.X + 0.01f && size.Y <= box.Y + 0.01f;
    }

    private static void NewLine(ref float width, ref float height, ref float lineWidth, ref float lineHeight, float fontSize)
    {
        width = Math.Max(width, lineWidth);
        height += lineHeight > 0f ? lineHeight : fontSize * 1.2f;
        lineWidth = 0f;
        lineHeight = 0f;
    }
}
