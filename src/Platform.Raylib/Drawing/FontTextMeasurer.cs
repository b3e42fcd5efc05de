using System.Numerics;
using Platform.UI;

namespace Platform.Raylib.Drawing;

/// <summary>Measures UI text with the window's real font, so that layout and drawing agree.</summary>
internal sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly TextLayout _layout;

    public FontTextMeasurer(FontLibrary fonts) => _layout = new TextLayout((text, size, bold) => fonts.Measure(text, size, bold).X);

    public Vector2 Measure(IReadOnlyList<TextRun> runs) => _layout.Measure(runs);
}
