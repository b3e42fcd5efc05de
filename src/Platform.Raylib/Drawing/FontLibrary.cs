using System.Numerics;
using Platform.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Drawing;

/// <summary>
/// The font text is drawn with: a TrueType font from the machine when one is found, else Raylib's
/// built-in bitmap font. Bold is drawn as the same text twice, the second a pixel to the right.
/// Must be created after the window opened (fonts live in GPU textures).
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>Glyphs are rasterised at this size and scaled; large enough for titles to stay crisp.</summary>
    private const int BASE_SIZE = 64;

    private static readonly string[] CANDIDATES =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        "/Library/Fonts/Arial.ttf",
        "C:/Windows/Fonts/arial.ttf",
    ];

    // Printable ASCII and Latin-1, plus the few symbols the game's texts use (the triangles mark the developer
    // overlay's open and closed sections).
    private static readonly int[] CODE_POINTS = Enumerable.Range(32, 95)
        .Concat(Enumerable.Range(160, 96))
        .Concat([0x20AC, 0x2022, 0x2026, 0x2013, 0x2014, 0x2191, 0x2193, 0x25BC, 0x25B7])
        .ToArray();

    private readonly Font _font;
    private readonly bool _ownsFont;

    public FontLibrary(string? preferredPath)
    {
        var path = FindFont(preferredPath);
        if (path is not null)
        {
            var font = RL.LoadFontEx(path, BASE_SIZE, CODE_POINTS, CODE_POINTS.Length);
            if (RL.IsFontValid(font) && font.Texture.Id != 0)
            {
                RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                _font = font;
                _ownsFont = true;
                SourcePath = path;
                return;
            }
            EngineLog.LogWarning($"Font {path} could not be loaded; using the built-in font");
        }
        _font = RL.GetFontDefault();
    }

    /// <summary>The TrueType file in use, or null for the built-in font.</summary>
    public string? SourcePath { get; }

    /// <summary>The font itself (for text drawn into images).</summary>
    public Font Font => _font;

    /// <summary>The size its glyphs are rasterised at.</summary>
    public int BaseSize => BASE_SIZE;

    /// <summary>Width and height of a single line of <paramref name="text"/> at <paramref name="size"/> pixels.</summary>
    public Vector2 Measure(string text, float size, bool bold = false)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0f, size);
        var measured = RL.MeasureTextEx(_font, text, size, Spacing(size));
        return bold ? measured + new Vector2(BoldOffset(size), 0f) : measured;
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="position"/>.</summary>
    public void Draw(string text, Vector2 position, float size, Color color, bool bold = false)
    {
        if (string.IsNullOrEmpty(text) || color.A == 0) return;
        var spacing = Spacing(size);
        RL.DrawTextEx(_font, text, position, size, spacing, color);
        if (bold) RL.DrawTextEx(_font, text, position + new Vector2(BoldOffset(size), 0f), size, spacing, color);
    }

    public void Dispose()
    {
        if (_ownsFont) RL.UnloadFont(_font);
    }

    private float Spacing(float size) => _ownsFont ? 0f : size / 10f;

    private static float BoldOffset(float size) => MathF.Max(1f, size / 24f);

    private static string? FindFont(string? preferredPath)
    {
        if (!string.IsNullOrEmpty(preferredPath))
        {
            if (File.Exists(preferredPath)) return preferredPath;
            EngineLog.LogWarning($"Font {preferredPath} not found; looking for another");
        }
        return CANDIDATES.FirstOrDefault(File.Exists);
    }

}
