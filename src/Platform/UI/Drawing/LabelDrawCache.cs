using System.Numerics;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// What the draw list made of a label last time: the auto-size fit and the runs in pixels with their final
/// colours. Both are kept while what they were made from is unchanged, so a still label costs no work and
/// no garbage, and a backend may key its own text placement on the runs array staying the same.
/// </summary>
internal sealed class LabelDrawCache
{
    private (IReadOnlyList<TextRun>? Runs, Vector2 Box, bool Wrap, float Min, float Max, float Base, ITextMeasurer? Measurer) _fitKey;
    private float _fit = 1f;
    private (IReadOnlyList<TextRun>? Runs, float Scale, Color Tint, float Alpha) _pixelKey;
    private TextRun[] _pixelRuns = [];

    /// <summary>The factor that fits the label's runs in <paramref name="box"/> (canvas units).</summary>
    public float Fit(Label label, IReadOnlyList<TextRun> runs, Vector2 box, ITextMeasurer measurer)
    {
        var key = (runs, box, label.WordWrap, label.MinFontSize, label.MaxFontSize, label.FontSize, measurer);
        if (key == _fitKey) return _fit;
        _fit = TextFitter.FitScale(runs, label.FontSize, label.MinFontSize, label.MaxFontSize, box, label.WordWrap, measurer);
        _fitKey = key;
        return _fit;
    }

    /// <summary>The runs scaled by <paramref name="scale"/> (fit times screen scale), tinted and faded.</summary>
    public TextRun[] PixelRuns(IReadOnlyList<TextRun> runs, float scale, Color tint, float alpha)
    {
        var key = (runs, scale, tint, alpha);
        if (key == _pixelKey) return _pixelRuns;
        var pixelRuns = new TextRun[runs.Count];
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            pixelRuns[i] = run with { FontSize = run.FontSize * scale, Color = UiDrawList.WithAlpha(Graphic.Multiply(run.Color, tint), alpha) };
        }
        _pixelRuns = pixelRuns;
        _pixelKey = key;
        return pixelRuns;
    }
}
