using Platform.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Drawing;

/// <summary>
/// Textures of named sprites, loaded on first use from PNG files in a sprite folder ("coin" is
/// coin.png). A name with no file (the usual case: the game is drawn from shapes) returns null and
/// is drawn as a placeholder. Must be used while the window is open.
/// </summary>
internal sealed class SpriteLibrary : IDisposable
{
    private readonly string? _folder;
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public SpriteLibrary(string? folder) => _folder = folder is not null && Directory.Exists(folder) ? folder : null;

    /// <summary>The sprite's texture, or null when there is no file for it.</summary>
    public Texture2D? Find(string name)
    {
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

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            if (texture is { } loaded) RL.UnloadTexture(loaded);
        _textures.Clear();
    }
}
