/*
 * Estimates text size from character counts alone, adding widths along a line that may span
 * several runs, and returns the widest line with the summed line heights.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>A font-free estimate: glyphs half a font size wide (a bit more when bold), lines 1.2 sizes high.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    private const float GLYPH_WIDTH = 0.5f;
    private const float BOLD_GLYPH_WIDTH = 0.55f;
    private const float LINE_HEIGHT = 1.2f;

    /// <inheritdoc />
    public Vector2 Measure(IReadOnlyList<TextRun> runs)
    {
        float width = 0f, lineWidth = 0f, height = 0f, lineHeight = 0f;
        foreach (var run in runs)
        {
            var lines = run.Text.Split('\n');
            for (var i = 0; i < lines.Length; i++)
            {
                if (i > 0)
                {
                    width = Math.Max(width, lineWidth);
                    height += lineHeight > 0f ? lineHeight : run.FontSize * LINE_HEIGHT;
                    lineWidth = 0f;
                    lineHeight = 0f;
                }
                lineWidth += lines[i].Length * run.FontSize * (run.Bold ? BOLD_GLYPH_WIDTH : GLYPH_WIDTH);
                lineHeight = Math.Max(lineHeight, run.FontSize * LINE_HEIGHT);
            }
        }
        // The last line has no '\n' to close it, so it is counted here.
        width = Math.Max(width, lineWidth);
        height += lineHeight;
        return new Vector2(width, height);
    }
}
