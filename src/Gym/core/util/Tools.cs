using System.Globalization;
using Color = Platform.Graphics.Color;

namespace Tarvolin.Core.Util;

/// <summary>Colour conversions and distances.</summary>
public static class Tools
{
    /// <summary>A colour in CIE L*a*b*.</summary>
    public readonly record struct CIE_LAB(float L, float A, float B);

    /// <summary>A colour from the first six hexadecimal digits (red, green, blue), alpha full; black when malformed.</summary>
    public static Color HexToRGB(string hex)
    {
        var text = (hex ?? string.Empty).TrimStart('#');
        if (text.Length < 6 || !int.TryParse(text.AsSpan(0, 6), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            return new Color(0, 0, 0);
        return new Color((byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>"RRGGBB" in upper-case hexadecimal digits.</summary>
    public static string ColorToHex(Color color) =>
        color.R.ToString("X2", CultureInfo.InvariantCulture) + color.G.ToString("X2", CultureInfo.InvariantCulture) + color.B.ToString("X2", CultureInfo.InvariantCulture);

    /// <summary>The sum of the channel differences in 0..255 steps.</summary>
    public static int Distance(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    /// <summary>The published sRGB-to-XYZ conversion (channels in 0..100).</summary>
    public static (float X, float Y, float Z) RGBToXYZ(Color color)
    {
        var r = Linear(color.R / 255f) * 100f;
        var g = Linear(color.G / 255f) * 100f;
        var b = Linear(color.B / 255f) * 100f;
        return (0.4124f * r + 0.3576f * g + 0.1805f * b, 0.2126f * r + 0.7152f * g + 0.0722f * b, 0.0193f * r + 0.1192f * g + 0.9505f * b);
    }

    /// <summary>L*a*b* of an XYZ triple, taken directly (no division by a reference white).</summary>
    public static CIE_LAB XYZToCIE_LAB((float X, float Y, float Z) xyz)
    {
        var fx = F(xyz.X);
        var fy = F(xyz.Y);
        var fz = F(xyz.Z);
        return new CIE_LAB(116f * fy - 16f, 500f * (fx - fy), 200f * (fy - fz));
    }

    /// <summary>The CIE 1994 colour difference with the graphic-arts weights.</summary>
    public static float ColorDistance(Color a, Color b)
    {
        var first = XYZToCIE_LAB(RGBToXYZ(a));
        var second = XYZToCIE_LAB(RGBToXYZ(b));
        var c1 = MathF.Sqrt(first.A * first.A + first.B * first.B);
        var c2 = MathF.Sqrt(second.A * second.A + second.B * second.B);
        var dC = c2 - c1;
        var dL = second.L - first.L;
        var dE = MathF.Sqrt(dL * dL + (second.A - first.A) * (second.A - first.A) + (second.B - first.B) * (second.B - first.B));
        var dH = MathF.Sqrt(dE) > MathF.Sqrt(MathF.Abs(dL)) + MathF.Sqrt(MathF.Abs(dC))
            ? MathF.Sqrt(MathF.Max(0f, dE * dE - dL * dL - dC * dC))
            : 0f;
        var chroma = dC / (1f + 0.045f * c1);
        var hue = dH / (1f + 0.015f * c1);
        return MathF.Sqrt(dL * dL + chroma * chroma + hue * hue);
    }

    private static float Linear(float c) => c > 0.04045f ? MathF.Pow((c + 0.055f) / 1.055f, 2.4f) : c / 12.92f;

    private static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
}
