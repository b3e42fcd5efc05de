using System.Text;
using Newtonsoft.Json;
using Platform.Diagnostics;

namespace Tarvolin.DevTools.Samples;

/// <summary>
/// The editor's sprite database: the sprites of each packing tag, kept as JSON at <see cref="PATH"/> under the working
/// folder. Nothing in the game reads it.
/// </summary>
public sealed class SpritesDB
{
    public const string PATH = "Assets/Resources/Atlas.json";

    public Dictionary<string, AtlasData> atlases = new(StringComparer.Ordinal);

    public int AtlasCount => atlases.Count;

    public int SpritesCount => atlases.Values.Sum(atlas => atlas.Count);

    /// <summary>Adds a sprite under its packing tag, making the tag's atlas when it is new.</summary>
    public void Add(string packingTag, string name, string guid)
    {
        if (!atlases.TryGetValue(packingTag, out var atlas)) atlases[packingTag] = atlas = new AtlasData(packingTag);
        atlas.AddSprite(name, guid);
    }

    public List<string> GetAllPackingTags() => atlases.Keys.ToList();

    public Dictionary<string, AtlasData> GetAllSprites() => atlases;

    /// <summary>The atlas at that position of the tags' order; none (logged) for a position out of range.</summary>
    public AtlasData? GetAtlasAt(int index)
    {
        try
        {
            return atlases.Values.ElementAt(index);
        }
        catch (ArgumentOutOfRangeException exception)
        {
            EngineLog.LogError(exception.Message);
            return null;
        }
    }

    public void DeleteAtlas(int index)
    {
        if (index >= 0 && index < atlases.Count) atlases.Remove(atlases.Keys.ElementAt(index));
    }

    /// <summary>Writes the database under the working folder, replacing an earlier file.</summary>
    public void Save() => Save(Directory.GetCurrentDirectory());

    /// <summary>Writes the database at <see cref="PATH"/> under <paramref name="folder"/>, replacing an earlier file.</summary>
    public void Save(string folder)
    {
        var file = Path.Combine(folder, PATH);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        if (File.Exists(file)) File.Delete(file);
        File.WriteAllText(file, JsonConvert.SerializeObject(this), new UTF8Encoding(false));
    }
}
