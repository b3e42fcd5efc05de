namespace Tarvolin.Core.Assets;

/// <summary>
/// A named set of sprites, authored as JSON: {"sprites": ["name", ...]} or {"sprites": {"name": "file", ...}}.
/// A sprite name is found exactly, in its letter case.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites;

    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
    {
        Name = name;
        _sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        // A repeated name keeps its first sprite.
        foreach (Sprite sprite in sprites)
            _sprites.TryAdd(sprite.Name, sprite);
    }

    public string Name { get; }

    public int SpriteCount => _sprites.Count;

    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);
}
