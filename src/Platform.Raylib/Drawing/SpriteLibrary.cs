using Platform.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Drawing;

/// <summary>
/// Textures of named sprites, loaded on first use from PNG files in a sprite folder ("coin" is
/// coin.png). A name with no file (the usual case: the game is drawn from shapes) returns null and
/// is drawn as a placeholder. Pictures of the host's <see cref="Resources.SpriteSources"/> come first.
/// Must be used while the window is open.
/// </summary>
internal sealed class SpriteLibrary : IDisposable
{
    private readonly string? _folder;
    private readonly Resources.SpriteSources? _sources;
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]> _decodedFrom = new(StringComparer.Ordinal);

    public SpriteLibrary(string? folder, Resources.SpriteSources? sources = null)
    {
        _folder = folder is not null && Directory.Exists(folder) ? folder : null;
        _sources = sources;
    }

    /// <summary>The sprite's texture, or null when there is no file for it.</summary>
    public Texture2D? Find(string name)
    {
        if (_sources?.Find(name) is { } bytes) return FromBytes(name, bytes);
        if (_textures.TryGetValue(name, out var cached)) return cached;
        Texture2D? texture = null;
        // Only plain names: a sprite name never reaches outside the sprite folder.
        if (_folder is not null && name.Length > 0 && name.IndexOfAny(['/', '\\']) < 0 && !name.Contains("..", StringComparison.Ordinal))
        {
            var path = Path.Combine(_folder, name + ".png");
            if (File.Exists(path))
            {
                var loaded = RL.LoadTexture(path);
                if (RL.IsTextureValid(loaded))
                {
                    RL.SetTextureFilter(loaded, TextureFilter.Bilinear);
                    texture = loaded;
                }
                else
                {
                    EngineLog.LogWarning($"Sprite {path} could not be loaded");
                }
            }
        }
        _textures[name] = texture;
        return texture;
    }

    // A picture given at run time, decoded again when its bytes change.
    private Texture2D? FromBytes(string name, byte[] bytes)
    {
        if (_decodedFrom.TryGetValue(name, out var decoded) && ReferenceEquals(decoded, bytes)) return _textures[name];
        if (_textures.TryGetValue(name, out var old) && old is { } stale) RL.UnloadTexture(stale);
        Texture2D? texture = null;
        var fileType = bytes.Length > 1 && bytes[0] == 0xFF && bytes[1] == 0xD8 ? ".jpg" : ".png";
        var image = RL.LoadImageFromMemory(fileType, bytes);
        if (RL.IsImageValid(image))
        {
            var loaded = RL.LoadTextureFromImage(image);
            if (RL.IsTextureValid(loaded))
            {
                RL.SetTextureFilter(loaded, TextureFilter.Bilinear);
                texture = loaded;
            }
            RL.UnloadImage(image);
        }
        if (texture is null) EngineLog.LogWarning($"Sprite {name} could not be decoded");
        _textures[name] = texture;
        _decodedFrom[name] = bytes;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            if (texture is { } loaded) RL.UnloadTexture(loaded);
        _textures.Clear();
        _decodedFrom.Clear();
    }
}
