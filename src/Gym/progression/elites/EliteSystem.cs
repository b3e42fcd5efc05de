using Newtonsoft.Json.Linq;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Elites;
using Tarvolin.People.Person;

namespace Tarvolin.Progression.Elites;

/// <summary>
/// The hired elite athletes as persons of the main gym: at each game initialisation one person per hired athlete
/// (the player's elite records that name an athlete of the static data), put at the elite room's door to wander
/// there, or sent out at once when its athlete trains; each tick drives them. Hiring, training and competitions
/// are not here yet: the athletes' state is what their records say.
/// </summary>
public sealed class EliteSystem : IEliteHiring
{
    public const string MAIN_GYM_ID = "MAIN";

    private readonly PeopleSystem _peopleSystem;
    private readonly GymGameStaticModel? _staticModel;
    private readonly GymGameDynamicModel? _dynamicModel;
    private readonly Func<EliteRoomController?> _eliteRoom;
    private readonly IReadOnlyList<string> _extraElites;
    private readonly Dictionary<string, IEliteEventsListener> _elites = new();
    private readonly List<IEliteEventsListener> _ticked = new();

    /// <param name="eliteRoom">The main gym's elite room, read at initialisation (null while the layout has none).</param>
    /// <param name="extraElites">Athletes shown as if hired (a developer's look at the room; empty in the game).</param>
    public EliteSystem(PeopleSystem peopleSystem, GymGameStaticModel? staticModel, GymGameDynamicModel? dynamicModel,
        Func<EliteRoomController?> eliteRoom, IReadOnlyList<string>? extraElites = null)
    {
        _peopleSystem = peopleSystem;
        _staticModel = staticModel;
        _dynamicModel = dynamicModel;
        _eliteRoom = eliteRoom;
        _extraElites = extraElites ?? Array.Empty<string>();
    }

    public IReadOnlyDictionary<string, IEliteEventsListener> Elites => _elites;

    /// <summary>The persons of the hired athletes (those of an earlier run were deleted with the registry).</summary>
    public void InitElite()
    {
        _elites.Clear();
        _ticked.Clear();
        if (_dynamicModel is not null)
            foreach (var (id, record) in _dynamicModel.elites) CreateElite(id, record);
        foreach (var id in _extraElites) CreateElite(id, null);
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
        var model = new EliteModel(eliteId) { attributeTraining = record?.Value<string>("attributeTraining") ?? EliteModel.NO_TRAINING };
        elite.EnableMarker();
        elite.SetElite(room, model);
        elite.TeleportToPosition(room.GetEntryPos());
        elite.InEliteRoom();
        if (elite.IsTraining()) elite.GetOutFromEliteRoom();
        _elites[eliteId] = elite;
        _ticked.Add(elite);
        return true;
    }

    /// <summary>The athletes of the player's records that the static data knows.</summary>
    /// The home screen asks every frame, so this counts with a plain loop rather than a capturing lambda.
    public int GetEliteHiredCount()
    {
        if (_dynamicModel is null || _staticModel is null) return 0;
        var count = 0;
        foreach (var id in _dynamicModel.elites.Keys)
            if (_staticModel.GetEliteStaticModel(id) is not null) count++;
        return count;
    }

    /// <summary>Always false: hiring is not built, so no athlete can be hired.</summary>
    public bool CanHire(string eliteId) => false;

    /// <summary>Always false: training is not built, so no athlete can start one.</summary>
    public bool CanTrain(string eliteId) => false;

    public void TickElite(float deltaTime)
    {
        foreach (var elite in _ticked) elite.Tick(deltaTime);
    }
}
