using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.Gym.Texts;
using Tarvolin.Server;

namespace Tarvolin.Progression.Statues;

/// <summary>
/// The season statues the player owns (the server's "statues": id to level). Once per local calendar day each may be
/// activated; while its boost runs (its tier's minutes from the activation, on the device's local clock) it multiplies
/// the gyms' production by its tier's value. The boost starts are written through to the save's "statues".
/// </summary>
public sealed class StatueSystem : IStatueSystem, IStatueBoosts, IGymSubsystem
{
    public const int DAY_IN_SECONDS = 86400;

    private readonly UserModel _userModel;
    private readonly GymGameStaticModel _staticModel;
    private readonly Func<int> _localNow;
    private readonly IMessageBus? _messageBus;
    private readonly NeighbourSaveRecords? _saveRecords;
    private readonly IStatueVisuals? _visuals;
    private readonly Dictionary<string, StatueModel> _statues = new();

    /// <param name="localNow">Wall-clock seconds since 1970 on the device's local clock.</param>
    public StatueSystem(UserModel userModel, GymGameStaticModel staticModel, Func<int> localNow, IMessageBus? messageBus = null,
        NeighbourSaveRecords? saveRecords = null, IStatueVisuals? visuals = null)
    {
        _visuals = visuals;
        _userModel = userModel;
        _staticModel = staticModel;
        _localNow = localNow;
        _messageBus = messageBus;
        _saveRecords = saveRecords;
    }

    public IReadOnlyDictionary<string, StatueModel> Statues => _statues;

    public IReadOnlyDictionary<string, StatueModel> GetStatues() => _statues;

    /// <summary>Refreshes the statues from the profile with the loaded save's boost starts.</summary>
    public void Init() => RefreshUserStatues(_saveRecords?.statues);

    /// <summary>Creates or levels the statues of the user's profile; a statue the data lacks is logged and skipped.</summary>
    public void RefreshUserStatues(IReadOnlyDictionary<string, StatueSaveModel>? saved = null)
    {
        foreach (var (id, level) in _userModel.statues)
        {
            var record = saved is not null && saved.TryGetValue(id, out var found) ? found : null;
            if (_statues.TryGetValue(id, out var statue))
            {
                if (record is not null) statue.boostStartTimestamp = record.boostStartTimestamp;
                statue.level = level;
                continue;
            }
            if (_staticModel.GetSeasonStatue(id) is not { } definition) continue;
            _statues[id] = new StatueModel(definition, level, record?.boostStartTimestamp ?? 0);
        }
        Tick(0f);
        _visuals?.Show(_statues.Values.ToList());
    }

    /// <summary>Keeps each statue's boost flag in step with its window and its call to action with the daily rule.</summary>
    public void Tick(float deltaTime)
    {
        var now = _localNow();
        foreach (var statue in _statues.Values)
        {
            statue.boostActive = now < BoostEnd(statue);
            statue.ctaActive = CanActivateStatue(statue.Id);
            _visuals?.Refresh(statue);
        }
    }

    public bool HasStatue(string id) => _statues.ContainsKey(id);

    public bool HasStatueAtLevel(string id, int level) => _statues.TryGetValue(id, out var statue) && statue.level >= level;

    public StatueModel? GetModel(string id) => _statues.GetValueOrDefault(id);

    /// <summary>The statue's world object in its hall; null when not owned or not drawn.</summary>
    public object? GetStatueVisualObject(string id) => _statues.ContainsKey(id) ? _visuals?.GetVisualObject(id) : null;

    /// <summary>Owned, not boosting, and the last boost started on an earlier local calendar day.</summary>
    public bool CanActivateStatue(string id)
    {
        if (!_statues.TryGetValue(id, out var statue) || statue.boostActive) return false;
        var today = TimeUtils.TodayShort(TimeUtils.GetLongDateFromTimestamp(_localNow()));
        return (today - TimeUtils.GetShortDateFromTimestamp(statue.boostStartTimestamp)).TotalSeconds >= DAY_IN_SECONDS;
    }

    /// <summary>Starts the boost now when the statue is owned and not boosting; the once-a-day rule is the caller's.</summary>
    public bool TryActivateBoost(string id)
    {
        if (!_statues.TryGetValue(id, out var statue) || statue.boostActive) return false;
        statue.boostStartTimestamp = _localNow();
        statue.boostActive = true;
        statue.ctaActive = false;
        _visuals?.Refresh(statue);
        WriteSave();
        _messageBus?.Notify(new StatueActivatedEvent(id));
        return true;
    }

    public void DeactivateBoost(string id)
    {
        if (_statues.TryGetValue(id, out var statue)) statue.boostActive = false;
    }

    public float GetActiveStatueBonus(StatueStaticModel.eType type)
    {
        var bonus = 1f;
        foreach (var statue in _statues.Values)
            if (statue.boostActive && statue.Type == type) bonus *= statue.Value;
        return bonus;
    }

    /// <summary>-1 when not owned; else the larger of the running boost's time left and the time to the midnight after its start.</summary>
    public int GetStatueCooldownLeft(string id)
    {
        if (!_statues.TryGetValue(id, out var statue)) return -1;
        var now = _localNow();
        var nextDay = TimeUtils.GetTimestampFromDate(TimeUtils.GetShortDateFromTimestamp(statue.boostStartTimestamp).AddDays(1));
        return Math.Max(BoostEnd(statue) - now, nextDay - now);
    }

    public Dictionary<string, StatueSaveModel> Save() =>
        _statues.Values.ToDictionary(statue => statue.Id, statue => new StatueSaveModel { boostStartTimestamp = statue.boostStartTimestamp });

    // A statue never activated (start 0) has no window at all.
    private static int BoostEnd(StatueModel statue) =>
        statue.boostStartTimestamp == 0 ? 0 : statue.boostStartTimestamp + statue.DurationInMin * 60;

    private void WriteSave()
    {
        if (_saveRecords is not null) _saveRecords.statues = Save();
    }
}
