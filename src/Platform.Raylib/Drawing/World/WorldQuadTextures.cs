using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Drawing.World;

/// <summary>
/// The textures world quads are drawn with: a sprite's picture from the sprite library; for a name without a
/// picture a white disc with a dark glyph (the name itself when it is one or two characters, such as "!" or "$",
/// else its initial), which the sprite's tint colours; and the soft round dot of particles without a texture.
/// Made once per name, while the window is open.
/// </summary>
internal sealed class WorldQuadTextures : IDisposable
{
    private const int DOT_SIZE = 32;
    private const int DISC_SIZE = 96;
    private static readonly Color GLYPH = new(40, 40, 48, 255);
    private static readonly Color RIM = new(0, 0, 0, 70);

    private readonly SpriteLibrary _sprites;
    private readonly FontLibrary _fonts;
    private readonly Dictionary<string, Texture2D> _placeholders = new(StringComparer.Ordinal);
    private Texture2D? _dot;

    public WorldQuadTextures(SpriteLibrary sprites, FontLibrary fonts)
    {
        _sprites = sprites;
        _fonts = fonts;
    }

    /// <summary>The texture of a quad batch: null names the particle dot.</summary>
    public Texture2D Get(string? name)
    {
        if (name is null) return _dot ??= MakeDot();
        if (_sprites.Find(name) is { } picture) return picture;
        if (_placeholders.TryGetValue(name, out var placeholder)) return placeholder;
        placeholder = MakeDisc(name);
        _placeholders.Add(name, placeholder);
        return placeholder;
    }

    /// <summary>The glyph a picture-less sprite shows.</summary>
    public static string Glyph(string name) => name.Length is > 0 and <= 2 ? name : SpritePlaceholder.Initial(name);

    private static Texture2D MakeDot()
    {
        var image = RL.GenImageGradientRadial(DOT_SIZE, DOT_SIZE, 0.35f, Color.White, new Color(255, 255, 255, 0));
        return Upload(image);
    }

    private Texture2D MakeDisc(string name)
    {
        var image = RL.GenImageColor(DISC_SIZE, DISC_SIZE, new Color(255, 255, 255, 0));
        var centre = DISC_SIZE / 2;
        RL.ImageDrawCircle(ref image, centre, centre, centre - 1, RIM);
        RL.ImageDrawCircle(ref image, centre, centre, centre - 5, Color.White);
        var glyph = Glyph(name);
        var size = DISC_SIZE * 0.62f;
        var measured = RL.MeasureTextEx(_fonts.Font, glyph, size, 0f);
        var at = new Vector2(centre - measured.X / 2f, centre - measured.Y / 2f);
        RL.ImageDrawTextEx(ref image, _fonts.Font, glyph, at, (int)size, 0f, GLYPH);
        return Upload(image);
    }

    private static Texture2D Upload(Image image)
    {
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _placeholders.Values) RL.UnloadTexture(texture);
        _placeholders.Clear();
        if (_dot is { } dot) RL.UnloadTexture(dot);
        _dot = null;
    }
}
