using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Gym.Season;

/// <summary>
/// The world camera's season effects: one authored effect object per season id (the lists pair by index), each with
/// the calendar decoration it belongs to (the snow with the snowy streets). At each gameplay start every effect is
/// switched off and the current season's on while its decoration's window runs (always, when it names none); a season
/// without an effect shows none. Once a second the window is read again, so an effect stops when its window ends.
/// </summary>
public sealed class CameraSeasonEffectsController : Component
{
    public const float RECHECK_SECONDS = 1f;

    public List<string> seasonIds = new();
    public List<SceneObject?> effects = new();
    public List<string> decorationIds = new();

    private FrameTime? _time;
    private float _sinceCheck;

    private ISeasonSystem? _seasonSystem;
    private Dictionary<string, SceneObject>? _effectsDictionary;

    [Inject]
    public void Load(ISeasonSystem seasonSystem, FrameTime? time = null)
    {
        _seasonSystem = seasonSystem;
        _time = time;
    }

    public void Init()
    {
        _effectsDictionary ??= BuildDictionary();
        foreach (var effect in _effectsDictionary.Values) effect.SetActive(false);
        Refresh();
    }

    /// <summary>The current season's effect on while its decoration runs, off once it has ended.</summary>
    public void Refresh()
    {
        _sinceCheck = 0f;
        if (_effectsDictionary is null || _seasonSystem?.IsSeasonAvailable() != true || _seasonSystem.GetSeasonID() is not { } id
            || !_effectsDictionary.TryGetValue(id, out var current)) return;
        var decoration = DecorationOf(id);
        var running = decoration.Length == 0 || _seasonSystem.GetCosmeticController()?.IsCosmeticActive(decoration) == true;
        if (current.ActiveSelf != running) current.SetActive(running);
    }

    protected override void Update()
    {
        _sinceCheck += _time?.DeltaTime ?? 0f;
        if (_sinceCheck >= RECHECK_SECONDS) Refresh();
    }

    private string DecorationOf(string seasonId)
    {
        var index = seasonIds.IndexOf(seasonId);
        return index >= 0 && index < decorationIds.Count ? decorationIds[index] ?? "" : "";
    }

    private Dictionary<string, SceneObject> BuildDictionary()
    {
        var map = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        for (var i = 0; i < Math.Min(seasonIds.Count, effects.Count); i++)
            if (effects[i] is { } effect) map.TryAdd(seasonIds[i], effect);
        return map;
    }
}
