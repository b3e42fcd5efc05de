using Platform.Scenes;

namespace Tarvolin.Gym.Season;

/// <summary>
/// The calendar decorations of one loaded street: each decoration id with its object, and the plain looks a
/// decoration replaces (a lamp that a snowy lamp stands in for). The street switches every decoration off and every
/// plain look on when it loads the street, then on for each decoration whose window is active, which hides the
/// plain looks it replaces.
/// </summary>
public sealed class SeasonCosmeticViewData : Component
{
    private readonly List<KeyValuePair<string, SceneObject>> _cosmetics = new();
    private readonly List<KeyValuePair<string, SceneObject>> _replaced = new();
    private Dictionary<string, SceneObject>? _cosmeticDictionary;

    public IReadOnlyList<KeyValuePair<string, SceneObject>> Cosmetics => _cosmetics;

    public void Add(string id, SceneObject decoration) => _cosmetics.Add(new(id, decoration));

    /// <summary>An object shown only while the decoration <paramref name="id"/> is off (the look its variant replaces).</summary>
    public void AddReplaced(string id, SceneObject plain) => _replaced.Add(new(id, plain));

    /// <summary>Builds the map anew, switches every listed decoration off and every replaced look on.</summary>
    public void Init()
    {
        _cosmeticDictionary = BuildDictionary();
        foreach (var (_, decoration) in _cosmetics) decoration.SetActive(false);
        foreach (var (_, plain) in _replaced)
            if (plain.IsAlive) plain.SetActive(true);
    }

    public void EnableCosmetic(string id) => EnableCosmetic(id, true);

    public void EnableCosmetic(string id, bool enable)
    {
        if (_cosmeticDictionary is not { Count: > 0 }) _cosmeticDictionary = BuildDictionary();
        if (_cosmeticDictionary.TryGetValue(id, out var decoration) && decoration.IsAlive) decoration.SetActive(enable);
        foreach (var (replacedBy, plain) in _replaced)
            if (replacedBy == id && plain.IsAlive) plain.SetActive(!enable);
    }

    // Ids are unique in the list; should one repeat, its first object is the one switched.
    private Dictionary<string, SceneObject> BuildDictionary()
    {
        var map = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var (id, decoration) in _cosmetics) map.TryAdd(id, decoration);
        return map;
    }
}
