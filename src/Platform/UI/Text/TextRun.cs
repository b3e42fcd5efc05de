using Platform.Graphics;

namespace Platform.UI;

/// <summary>A stretch of text drawn in one style; rich text is split into runs.</summary>
public readonly record struct TextRun(string Text, float FontSize, Color Color, bool Bold);
