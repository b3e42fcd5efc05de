using Newtonsoft.Json;
using Platform.Diagnostics;
using Platform.Storage;

namespace Tarvolin.People.Walk;

/// <summary>
/// Rings of segments walked between two named points, kept under "from-to", so that a unit making the same named
/// walk again re-times the ring instead of asking the path finding. A ring enters once: a later one under the same
/// names is not kept. It can be written to and read from the preferences (no walk of the game is named yet).
/// </summary>
public sealed class UnitWalkCache
{
    public const string PREFERENCES_KEY = "cache";

    private Dictionary<string, UnitWalkModel> _cache = new(StringComparer.Ordinal);

    public int Count => _cache.Count;

    public static string Key(string from, string to) => from + "-" + to;

    /// <summary>A copy of every slot of the ring, unless the names have one already.</summary>
    public void AddToCache(string from, string to, UnitWalkModel model)
    {
        var key = Key(from, to);
        if (_cache.ContainsKey(key)) return;
        var copy = new UnitWalkModel { useCurves = model.useCurves };
        Array.Copy(model.Segments, copy.Segments, UnitWalkModel.MAX_SEGMENTS);
        _cache[key] = copy;
    }

    public UnitWalkModel? GetFromCache(string from, string to) => _cache.GetValueOrDefault(Key(from, to));

    public void Save(PreferencesStore preferences)
    {
        var rings = new Dictionary<string, UnitWalkSegment[]>(StringComparer.Ordinal);
        foreach (var (key, model) in _cache) rings[key] = model.Segments;
        preferences.SetString(PREFERENCES_KEY, JsonConvert.SerializeObject(rings));
    }

    /// <summary>The rings written last; a missing key reads as empty text and leaves the cache empty, as does bad text (logged).</summary>
    public void Load(PreferencesStore preferences)
    {
        _cache = new Dictionary<string, UnitWalkModel>(StringComparer.Ordinal);
        var text = preferences.GetString(PREFERENCES_KEY);
        if (string.IsNullOrEmpty(text)) return;
        Dictionary<string, UnitWalkSegment[]>? rings;
        try
        {
            rings = JsonConvert.DeserializeObject<Dictionary<string, UnitWalkSegment[]>>(text);
        }
        catch (JsonException e)
        {
            EngineLog.LogError("#Character# UnitWalkCache: the stored walks cannot be read, none kept: " + e.Message);
            return;
        }
        if (rings is null) return;
        foreach (var (key, segments) in rings)
        {
            var model = new UnitWalkModel();
            Array.Copy(segments, model.Segments, Math.Min(segments.Length, UnitWalkModel.MAX_SEGMENTS));
            _cache[key] = model;
        }
    }
}
