using System.Numerics;

namespace Platform.UI;

/// <summary>Measures text for layout (preferred sizes, auto-size); the window backend supplies one for its font.</summary>
public interface ITextMeasurer
{
    /// <summary>The size of <paramref name="runs"/> drawn on one line each per '\n', in the runs' units.</summary>
    Vector2 Measure(IReadOnlyList<TextRun> runs);
}
