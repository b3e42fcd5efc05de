using Platform.Graphics;

namespace Platform.Raylib.Drawing;

/// <summary>
/// How a sprite without a texture is shown: a rounded tile in a colour picked from its name (the
/// same name always gets the same colour) with the name's first letter in the middle.
/// </summary>
internal static class SpritePlaceholder
{
    /// <summary>The tile's colour for <paramref name="spriteName"/>, multiplied by <paramref name="tint"/>.</summary>
    public static Color TileColor(string spriteName, Color tint)
    {
        // A stable hash (string.GetHashCode changes between runs).
        uint hash = 2166136261;
        foreach (var c in spriteName) hash = (hash ^ c) * 16777619;
        var hue = hash % 360 / 360f;
        var (r, g, b) = FromHsv(hue, 0.45f, 0.8f);
        return new Color((byte)(r * tint.R), (byte)(g * tint.G), (byte)(b * tint.B), tint.A);
    }

    /// <summary>The upper-case first letter or digit of the name ("icon_cash" gives "C"), or "?".</summary>
    public static string Initial(string spriteName)
    {
        var name = spriteName;
        // Icons are usually named "icon_xxx" / "ico-xxx": the part after the prefix says more.
        var separator = name.IndexOfAny(['_', '-', '/']);
        if (separator > 0 && separator < name.Length - 1 && name[..separator].StartsWith("ic", StringComparison.OrdinalIgnoreCase))
            name = name[(separator + 1)..];
        foreach (var c in name)
            if (char.IsLetterOrDigit(c)) return char.ToUpperInvariant(c).ToString();
        return "?";
    }

    private static (float R, float G, float B) FromHsv(float h, float s, float v)
    {
        var i = (int)(h * 6f) % 6;
        var f = h * 6f - MathF.Floor(h * 6f);
        float p = v * (1f - s), q = v * (1f - f * s), t = v * (1f - (1f - f) * s);
        return i switch
        {
            0 => (v, t, p),
            1 => (q, v, p),
            2 => (p, v, t),
            3 => (p, q, v),
            4 => (t, p, v),
            _ => (v, p, q),
        };
    }
}
