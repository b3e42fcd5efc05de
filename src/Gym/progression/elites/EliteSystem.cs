using Newtonsoft.Json.Linq;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Elites;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Save;
using Tarvolin.People.Person;

namespace Tarvolin.Progression.Elites;

/// <summary>
/// The hired elite athletes: one model per athlete of the player's server records (its training counters the
/// game's own, kept in the save), one walking person per model in the main gym's elite room, and the four
/// requests that hire an athlete, start a training, end it when its time is over, or finish it early for gems.
/// The models follow the records at each initialisation and after each reply; a refill of the daily trainings
/// is due more than a day after the last one and happens only then (load, records applied, a new model).
/// </summary>
public sealed class EliteSystem : IEliteHiring, IEliteAthletes, ISaveSection
{
    public const string MAIN_GYM_ID = "MAIN";

    /// <summary>How long a refused automatic end waits before it is asked for again.</summary>
    public const int END_RETRY_SECONDS = 10;

    // An end request is in flight: no other is sent until it answers.
    private const int AWAITING_REPLY = int.MaxValue;

    private readonly PeopleSystem _peopleSystem;
    private readonly GymGameStaticModel? _staticModel;
    private readonly GymGameDynamicModel? _dynamicModel;
    private readonly Func<EliteRoomController?> _eliteRoom;
    private readonly IReadOnlyList<string> _extraElites;
    private readonly IEliteServer? _server;
    private readonly IEliteMoney? _money;
    private readonly Func<int> _now;
    private readonly Func<string, bool> _isCompeting;
    private readonly IMessageBus? _messageBus;
    private readonly Func<IEliteArrival?> _arrival;
    private readonly IEliteArrivalStage? _stage;
    private readonly Action? _refreshRoom;
    private readonly Func<IReadOnlyDictionary<string, Dictionary<string, int>>?> _trophies;
    private readonly Dictionary<string, IEliteEventsListener> _elites = new();
    private readonly List<(string Id, IEliteEventsListener Listener)> _ticked = new();
    private readonly Dictionary<string, EliteModel> _models = new();
    // Athlete id to the server time from which its ended training may be asked to end (again); kept across
    // initialisations, since a reply may arrive after an evolution rebuilt the athletes.
    private readonly Dictionary<string, int> _endDueAt = new();
    private Dictionary<string, EliteSaveModel> _saved = new();
    private IReadOnlyList<EliteStaticModel>? _staticElites;

    /// <param name="eliteRoom">The main gym's elite room, read at initialisation (null while the layout has none).</param>
    /// <param name="extraElites">Athletes shown as if hired (a developer's look at the room; empty in the game).</param>
    /// <param name="now">The server's clock in whole seconds.</param>
    /// <param name="isCompeting">Whether an athlete is in the running competition (the competitions' answer).</param>
    /// <param name="refreshRoom">Redraws the main gym's elite room after a hire (its look changes with the first athlete).</param>
    /// <summary>Every link is given by the caller: the scene binds them all, a rig passes null for what it leaves out.</summary>
    public EliteSystem(PeopleSystem peopleSystem, GymGameStaticModel? staticModel, GymGameDynamicModel? dynamicModel,
        Func<EliteRoomController?> eliteRoom, IReadOnlyList<string>? extraElites, IEliteServer? server,
        IEliteMoney? money, Func<int>? now, IMessageBus? messageBus,
        Func<IEliteArrival?>? arrival, IEliteArrivalStage? stage, Action? refreshRoom,
        Func<IReadOnlyDictionary<string, Dictionary<string, int>>?>? trophies, Func<string, bool>? isCompeting)
    {
        _isCompeting = isCompeting ?? (static _ => false);
        _peopleSystem = peopleSystem;
        _staticModel = staticModel;
        _dynamicModel = dynamicModel;
        _eliteRoom = eliteRoom;
        _extraElites = extraElites ?? Array.Empty<string>();
        _server = server;
        _money = money;
        _now = now ?? (static () => 0);
        _messageBus = messageBus;
        _arrival = arrival ?? (static () => null);
        _stage = stage;
        _refreshRoom = refreshRoom;
        _trophies = trophies ?? (static () => null);
    }

    public IReadOnlyDictionary<string, IEliteEventsListener> Elites => _elites;

    /// <summary>The static data's athletes in their listed order; the static data is loaded before the scene, so made once.</summary>
    public IReadOnlyList<EliteStaticModel> StaticElites =>
        _staticElites ??= _staticModel?.GetEliteStaticModels().Values.ToList() ?? new List<EliteStaticModel>();

    public EliteStaticModel? GetEliteStaticModel(string eliteId) => _staticModel?.GetEliteStaticModel(eliteId);

    /// <summary>The model of a hired athlete, or null.</summary>
    public EliteModel? GetElite(string eliteId) => _models.GetValueOrDefault(eliteId);

    /// <summary>The persons of the hired athletes (those of an earlier run were deleted with the registry).</summary>
    public void InitElite()
    {
        _elites.Clear();
        _ticked.Clear();
        ApplyRecords();
        // The room's look for the athletes held, and the user's cups on it (placed afresh at every start).
        _eliteRoom()?.Init(_trophies());
        foreach (var id in _models.Keys.ToList()) CreateElite(id, null);
        foreach (var id in _extraElites) CreateElite(id, null);
    }

    /// <summary>
    /// Merges the server's records into the models (a new record makes a model, with the saved counters when the
    /// save holds some) and refills the counters that are due.
    /// </summary>
    public void ApplyRecords()
    {
        if (_dynamicModel is null) return;
        foreach (var (id, record) in _dynamicModel.elites) ModelOf(id).Apply(record);
        foreach (var model in _models.Values)
            if (model.ShouldResetTrainings()) model.ResetTrainings();
    }

    /// <summary>Makes the athlete's person once; false for an athlete held already, unknown to the static data, or without a room.</summary>
    public bool CreateElite(string eliteId, JObject? record)
    {
        if (_elites.ContainsKey(eliteId)) return false;
        if (_staticModel?.GetEliteStaticModel(eliteId) is null)
        {
            Debug.LogWarning("#Elite# No static record for the athlete " + eliteId + ": no person");
            return false;
        }
        var room = _eliteRoom();
        if (room is null)
        {
            Debug.LogWarning("#Elite# The main gym has no elite room: no person for " + eliteId);
            return false;
        }
        var person = _peopleSystem.CreateElite(eliteId, MAIN_GYM_ID);
        if (person is null || _peopleSystem.GetPerson(person.GetId())?.Elite is not { } elite) return false;
        var model = ModelOf(eliteId);
        if (record is not null) model.Apply(record);
        elite.EnableMarker();
        elite.SetElite(room, model);
        elite.TeleportToPosition(room.GetEntryPos());
        elite.InEliteRoom();
        if (elite.IsTraining()) elite.GetOutFromEliteRoom();
        _elites[eliteId] = elite;
        _ticked.Add((eliteId, elite));
        return true;
    }

    /// <summary>The hired athletes of the player's records that the static data knows.</summary>
    /// The home screen asks every frame, so this counts with a plain loop rather than a capturing lambda.
    public int GetEliteHiredCount()
    {
        if (_dynamicModel is null || _staticModel is null) return 0;
        var count = 0;
        foreach (var (id, model) in _models)
            if (model.hired && _staticModel.GetEliteStaticModel(id) is not null) count++;
        return count;
    }

    public bool CanHire(string eliteId) =>
        _staticModel?.GetEliteStaticModel(eliteId) is { } elite && !_models.ContainsKey(eliteId)
        && _money?.CanAfford(elite.price) == true;

    public bool CanTrain(string eliteId) => _models.TryGetValue(eliteId, out var model) && model.CouldTrain;

    public void TickElite(float deltaTime)
    {
        foreach (var (id, elite) in _ticked)
        {
            elite.Tick(deltaTime);
            if (elite.IsTraining() && elite.GetModel() is { } model && model.GetTimeToEnd() <= 0) AskToEnd(id);
        }
    }

    /// <summary>
    /// Asks the server once to end a training whose time is up. The athlete keeps training until the reply's
    /// records say otherwise, so a refused end does not show it at rest; a refusal asks again after
    /// <see cref="END_RETRY_SECONDS"/> (the server's clock may be a little behind ours).
    /// </summary>
    private void AskToEnd(string eliteId)
    {
        if (_endDueAt.TryGetValue(eliteId, out var dueAt) && _now() < dueAt) return;
        _endDueAt[eliteId] = AWAITING_REPLY;
        FinishTraining(eliteId, () => _endDueAt.Remove(eliteId), code =>
        {
            Debug.LogWarning("#Elite# The end of " + eliteId + "'s training was refused (" + code + "): asked again in "
                + END_RETRY_SECONDS + " s");
            _endDueAt[eliteId] = _now() + END_RETRY_SECONDS;
        });
    }

    /// <summary>
    /// Hires the athlete when it is still affordable: the price leaves the main gym's money only once the server
    /// accepted, and a refused hire spends nothing. Then the arrival cinematic, the hired event, the room's new
    /// look and the athlete's person.
    /// </summary>
    public void Hire(string eliteId, Action? onOk, Action<int>? onFail)
    {
        if (_server is null || !CanHire(eliteId) || _staticModel?.GetEliteStaticModel(eliteId) is not { } elite)
        {
            onFail?.Invoke(EliteCallServer.NO_REQUEST);
            return;
        }
        _server.Hire(eliteId, () =>
        {
            _money?.Spend(elite.price);
            ApplyRecords();
            ShowEliteArrival(eliteId);
            _messageBus?.Notify(new EliteHiredEvent());
            _refreshRoom?.Invoke();
            CreateElite(eliteId, null);
            onOk?.Invoke();
        }, code => onFail?.Invoke(code));
    }

    /// <summary>Starts a training; the training is used (daily ones first) only once the server accepted it.</summary>
    public void Train(string eliteId, EliteModel.EAttributes stat, Action? onOk, Action<int>? onFail)
    {
        if (_server is null || !CanTrain(eliteId))
        {
            onFail?.Invoke(EliteCallServer.NO_REQUEST);
            return;
        }
        _server.StartTraining(eliteId, stat.ToString(), _now(), () =>
        {
            ApplyRecords();
            _models[eliteId].DecrementVideosAvailable();
            _messageBus?.Notify(new EliteStartTrainingEvent());
            if (_elites.TryGetValue(eliteId, out var elite)) elite.GetOutFromEliteRoom();
            onOk?.Invoke();
        }, code => onFail?.Invoke(code));
    }

    /// <summary>
    /// A watched video: one extra training, then the training starts. The video counts before the start's checks
    /// because its extra training is what lets an athlete with no trainings left start at all; the count itself
    /// refuses a training or competing athlete and a fifth video, so it adds nothing where the start could not
    /// go out for those reasons, and a start the server refuses leaves the watched video's training to use later.
    /// </summary>
    public void TrainWithVideo(string eliteId, EliteModel.EAttributes stat, Action? onOk, Action<int>? onFail)
    {
        GetElite(eliteId)?.IncrementVideosAvailable();
        Train(eliteId, stat, onOk, onFail);
    }

    public void FinishTraining(string eliteId, Action? onOk, Action<int>? onFail)
    {
        if (_server is null)
        {
            onFail?.Invoke(EliteCallServer.NO_REQUEST);
            return;
        }
        _server.EndTraining(eliteId, () => { ApplyRecords(); onOk?.Invoke(); }, code => onFail?.Invoke(code));
    }

    /// <summary>Finishes a training now; the server charges the gems, nothing changes here before its reply.</summary>
    public void SpeedUpTraining(string eliteId, Action? onOk, Action<int>? onFail)
    {
        if (_server is null)
        {
            onFail?.Invoke(EliteCallServer.NO_REQUEST);
            return;
        }
        _server.ForceEndTraining(eliteId, _now(), () => { ApplyRecords(); onOk?.Invoke(); }, code => onFail?.Invoke(code));
    }

    public void ShowEliteArrival(string eliteId)
    {
        Debug.Log("ShowEliteArrival!");
        if (_arrival() is not { } arrival)
        {
            OnEliteArrivalCinematicFinished();
            return;
        }
        arrival.StartCinematic(eliteId, OnEliteArrivalCinematicFinished);
    }

    public void OnEliteArrivalCinematicFinished() => _stage?.ShowAfterArrival();

    void ISaveSection.Load(NeighbourSaveRecords records)
    {
        _saved = records.eliteModels ?? new();
        foreach (var (id, saved) in _saved)
            if (_models.TryGetValue(id, out var model)) model.Load(saved);
    }

    void ISaveSection.Save(NeighbourSaveRecords records)
    {
        foreach (var (id, model) in _models) _saved[id] = model.Save();
        records.eliteModels = _saved;
    }

    private EliteModel ModelOf(string id)
    {
        if (_models.TryGetValue(id, out var model)) return model;
        model = new EliteModel(id, elite => _isCompeting(elite.id), _now);
        if (_saved.TryGetValue(id, out var saved)) model.Load(saved);
        else model.ResetTrainings();
        _models[id] = model;
        return model;
    }
}
