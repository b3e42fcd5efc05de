using GraphicsColor = Platform.Graphics.Color;

namespace Tarvolin.UI.Framework.Decor;

/// <summary>A colour with its alpha replaced (the platform's WithAlpha multiplies instead).</summary>
public static class ColorOpacity
{
    public static GraphicsColor WithOpacity(this GraphicsColor color, float alpha) =>
        color with { A = (byte)Math.Round(Math.Clamp(alpha, 0f, 1f) * 255f) };
}
