using Platform.Graphics;

namespace Platform.UI;

/// <summary>The tints a button or toggle puts on its graphic in each state.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    /// <summary>White normal, slightly darker hover, darker press, half-transparent grey when disabled.</summary>
    public static readonly ColorBlock Default = new(
        Color.White, new Color(245, 245, 245), new Color(200, 200, 200), new Color(200, 200, 200, 128));
}
