using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Gym.Season;

/// <summary>
/// The world camera's season effects: one authored effect object per season id (the two lists pair by index). At each
/// gameplay start every effect is switched off and the current season's on; a season without an effect shows none.
/// </summary>
public sealed class CameraSeasonEffectsController : Component
{
    public List<string> seasonIds = new();
    public List<SceneObject?> effects = new();

    private ISeasonSystem? _seasonSystem;
    private Dictionary<string, SceneObject>? _effectsDictionary;

    [Inject]
    public void Load(ISeasonSystem seasonSystem) => _seasonSystem = seasonSystem;

    public void Init()
    {
        _effectsDictionary ??= BuildDictionary();
        foreach (var effect in _effectsDictionary.Values) effect.SetActive(false);
        if (_seasonSystem?.IsSeasonAvailable() == true && _seasonSystem.GetSeasonID() is { } id && _effectsDictionary.TryGetValue(id, out var current))
            current.SetActive(true);
    }

    private Dictionary<string, SceneObject> BuildDictionary()
    {
        var map = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        for (var i = 0; i < Math.Min(seasonIds.Count, effects.Count); i++)
            if (effects[i] is { } effect) map.TryAdd(seasonIds[i], effect);
        return map;
    }
}
