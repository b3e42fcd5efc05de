using RlColor = Raylib_cs.Color;

namespace Platform.Raylib.Drawing;

/// <summary>Converts the platform's colours to Raylib's and shades them for simple lighting.</summary>
internal static class RaylibColors
{
    public static RlColor ToRaylib(this Graphics.Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>The colour with its RGB scaled by <paramref name="factor"/> (clamped), alpha unchanged.</summary>
    public static RlColor Shade(this Graphics.Color color, float factor) => new(
        Scale(color.R, factor), Scale(color.G, factor), Scale(color.B, factor), color.A);

    /// <summary>The colour with its alpha multiplied by <paramref name="alpha"/> (0..1).</summary>
    public static RlColor WithAlpha(this RlColor color, float alpha) =>
        new(color.R, color.G, color.B, (byte)Math.Clamp(color.A * alpha, 0f, 255f));

    private static byte Scale(byte channel, float factor) => (byte)Math.Clamp(channel * factor, 0f, 255f);
}
