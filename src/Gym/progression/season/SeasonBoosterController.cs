using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Simulation.Neighbours;

namespace Tarvolin.Progression.Season;

/// <summary>
/// The season boosters won on the season pass: each runs until its end on the server clock; winning one that runs
/// extends it. Running boosters add their multipliers (at least 1 in all) to every desk's and area's production.
/// The running boosters are written through to the save's "seasonBoosters" whenever they change.
/// </summary>
public sealed class SeasonBoosterController : ISeasonBoosterController, IRunningSeasonBoosters, IGymSubsystem
{
    private readonly GymGameStaticModel _staticModel;
    private readonly Func<int> _serverNow;
    private readonly NeighbourSaveRecords? _saveRecords;
    private readonly Dictionary<string, SeasonBoosterModel> _boosters = new();
    private readonly List<string> _finished = new();

    public SeasonBoosterController(GymGameStaticModel staticModel, Func<int> serverNow, NeighbourSaveRecords? saveRecords = null)
    {
        _staticModel = staticModel;
        _serverNow = serverNow;
        _saveRecords = saveRecords;
    }

    public IReadOnlyDictionary<string, SeasonBoosterModel> ActiveBoosters => _boosters;

    public IReadOnlyDictionary<string, SeasonBoosterModel> GetActiveBoosters() => _boosters;

    /// <summary>Starts the booster for that many seconds from now, or adds them to its end when it runs; an unknown id does nothing.</summary>
    public void ActivateBooster(string id, int duration)
    {
        if (_staticModel.GetSeasonBooster(id) is not { } definition) return;
        if (_boosters.TryGetValue(id, out var running)) running.endTimestamp += duration;
        else _boosters[id] = new SeasonBoosterModel(id, _serverNow() + duration, definition.multiplier);
        WriteSave();
    }

    public float GetBoosterMultiplier()
    {
        var sum = 0f;
        foreach (var booster in _boosters.Values) sum += booster.Multiplier;
        return Math.Max(sum, 1f);
    }

    /// <summary>Rebuilds boosters from the save (ids the data lacks are skipped); boosters not in the save stay.</summary>
    public void Load(IReadOnlyDictionary<string, SeasonBoosterSaveModel> saved)
    {
        foreach (var (id, record) in saved)
        {
            if (_staticModel.GetSeasonBooster(id) is not { } definition) continue;
            _boosters[id] = new SeasonBoosterModel(id, record.endTimestamp, definition.multiplier);
        }
    }

    public Dictionary<string, SeasonBoosterSaveModel> Save() =>
        _boosters.Values.ToDictionary(booster => booster.Id, booster => new SeasonBoosterSaveModel { id = booster.Id, endTimestamp = booster.endTimestamp });

    /// <summary>Takes the loaded save's boosters, then drops the finished ones.</summary>
    public void Init()
    {
        if (_saveRecords is not null) Load(_saveRecords.seasonBoosters);
        DropFinished();
    }

    public void Tick(float deltaTime) => DropFinished();

    // A booster ends at its end second.
    private void DropFinished()
    {
        var now = _serverNow();
        foreach (var booster in _boosters.Values)
            if (booster.endTimestamp <= now) _finished.Add(booster.Id);
        if (_finished.Count == 0) return;
        foreach (var id in _finished) _boosters.Remove(id);
        _finished.Clear();
        WriteSave();
    }

    private void WriteSave()
    {
        if (_saveRecords is not null) _saveRecords.seasonBoosters = Save();
    }
}
