using Platform.Scenes;

namespace Tarvolin.Gym.Season;

/// <summary>
/// The calendar decorations of one loaded street: each decoration id with its object. The street switches them all
/// off when it loads the street, then on for each decoration whose window is active.
/// </summary>
public sealed class SeasonCosmeticViewData : Component
{
    private readonly List<KeyValuePair<string, SceneObject>> _cosmetics = new();
    private Dictionary<string, SceneObject>? _cosmeticDictionary;

    public IReadOnlyList<KeyValuePair<string, SceneObject>> Cosmetics => _cosmetics;

    public void Add(string id, SceneObject decoration) => _cosmetics.Add(new(id, decoration));

    /// <summary>Builds the map anew and switches every listed decoration off.</summary>
    public void Init()
    {
        _cosmeticDictionary = BuildDictionary();
        foreach (var (_, decoration) in _cosmetics) decoration.SetActive(false);
    }

    public void EnableCosmetic(string id) => EnableCosmetic(id, true);

    public void EnableCosmetic(string id, bool enable)
    {
        if (_cosmeticDictionary is not { Count: > 0 }) _cosmeticDictionary = BuildDictionary();
        if (_cosmeticDictionary.TryGetValue(id, out var decoration) && decoration.IsAlive) decoration.SetActive(enable);
    }

    // Ids are unique in the list; should one repeat, its first object is the one switched.
    private Dictionary<string, SceneObject> BuildDictionary()
    {
        var map = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var (id, decoration) in _cosmetics) map.TryAdd(id, decoration);
        return map;
    }
}
