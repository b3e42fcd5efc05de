using Newtonsoft.Json;
using Platform.Diagnostics;

namespace Tarvolin.DevTools.Samples;

/// <summary>One packing tag's sprites in the editor's sprite database: sprite name to asset id.</summary>
public sealed class AtlasData
{
    public Dictionary<string, string> spriteAtlas = new(StringComparer.Ordinal);

    public AtlasData(string name) => Name = name;

    public int Count => spriteAtlas.Count;

    /// <summary>The packing tag.</summary>
    public string Name { get; set; }

    /// <summary>Adds a sprite; a name already held keeps its asset id.</summary>
    public void AddSprite(string name, string guid)
    {
        if (spriteAtlas.ContainsKey(name)) return;
        try
        {
            spriteAtlas.Add(name, guid);
        }
        catch (ArgumentException exception)
        {
            EngineLog.LogError(exception.Message);
        }
    }

    public List<string> GetAllGUID() => spriteAtlas.Values.ToList();

    public string GetGUIDAt(int index) => spriteAtlas.Values.ElementAt(index);

    public void Delete(string name) => spriteAtlas.Remove(name);

    public void Delete(IEnumerable<string> names)
    {
        foreach (var name in names) Delete(name);
    }

    /// <summary>Kept for the editor's calls; removing by asset id does nothing.</summary>
    public void DeleteGUID(string guid)
    {
    }

    [JsonConstructor]
    private AtlasData() => Name = "";
}
