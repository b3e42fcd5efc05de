namespace Tarvolin.Core.Assets;

/// <summary>The legacy atlas: an authored list of sprites, looked up by exact name once <see cref="Setup"/> ran.</summary>
public sealed class Atlas
{
    public List<SpriteData>? spritesData = new();

    private readonly Dictionary<string, Sprite> atlasDict = new(StringComparer.Ordinal);

    /// <summary>Fills the lookup in list order; a repeated name keeps its first sprite.</summary>
    public void Setup()
    {
        atlasDict.Clear();
        foreach (SpriteData entry in spritesData ?? [])
            atlasDict.TryAdd(entry.name, entry.sprite);
    }

    /// <summary>Appends an entry when the list exists and holds no entry of that name.</summary>
    public void AddSprite(string name, Sprite sprite)
    {
        if (spritesData is null || spritesData.Exists(entry => entry.name == name))
            return;
        spritesData.Add(new SpriteData(name, sprite));
    }

    public Sprite? GetSprite(string name) => atlasDict.GetValueOrDefault(name);
}
