using System.Numerics;
using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Places;
using Tarvolin.Gym.Places.Composition;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Lockers;
using Tarvolin.Gym.Places.Waiting;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.Gym.Views;
using Tarvolin.People.Person;
using Tarvolin.People.Street;

namespace Tarvolin.People.Customers;

/// <summary>
/// The places that serve customers, made for each shown gym from its models and its layout whenever the gym system
/// has started the game (their generator controllers replace the stand-ins the gym system would tick), and what
/// the people and the street ask of the gyms. As the gym system's entry slot it ticks, after the gyms' generators,
/// the entry desks' waiting lists, the locker rooms, the waiting zones and the parking.
/// </summary>
public sealed class GymCustomerPlaces : ICustomerPlaces, IGymPlaces, IStreetGymQueries, IGymSubsystem, IDisposable
{
    private readonly Func<GymSystem?> _gymSystem;
    private readonly Func<IPlaceCustomers> _customers;
    private readonly GymLayoutLibrary _layouts;
    private readonly ISeasonSystem _seasonSystem;
    private readonly IMessageBus? _messageBus;
    private readonly RandomSource _random;
    private readonly Dictionary<string, GymPlaces> _places = new();
    private readonly Action<GameStartedEvent> _onGameStarted;

    public GymCustomerPlaces(Func<GymSystem?> gymSystem, Func<IPlaceCustomers> customers, GymLayoutLibrary layouts, ISeasonSystem seasonSystem,
        IMessageBus? messageBus = null, RandomSource? random = null)
    {
        _gymSystem = gymSystem;
        _customers = customers;
        _layouts = layouts;
        _seasonSystem = seasonSystem;
        _messageBus = messageBus;
        _random = random ?? new RandomSource();
        _onGameStarted = _ => Build();
        _messageBus?.Subscribe(_onGameStarted);
    }

    public EntrySystem? EntrySystem { get; private set; }

    /// <summary>The places of a shown gym; null before the game started or for a gym not shown.</summary>
    public GymPlaces? GetPlaces(string gymId) => _places.GetValueOrDefault(gymId);

    /// <summary>Makes the places of every shown gym afresh (the earlier ones, of an earlier start, are disposed).</summary>
    public void Build()
    {
        var gymSystem = _gymSystem();
        if (gymSystem is null) return;
        foreach (var places in _places.Values) places.Dispose();
        _places.Clear();
        var customers = _customers();
        EntrySystem = new EntrySystem(customers, this, _messageBus);
        var services = new PlaceServices(customers, new NoParkingBikes(), this, EntrySystem, _random, _messageBus);
        foreach (var gym in gymSystem.Model.gymModels.Values)
        {
            if (gym.id == GymGeneralModel.SEASON_GYM_ID && !gymSystem.CanShowSeasonGym()) continue;
            var folder = _seasonSystem.GetResourcesFolder(gym.id);
            var layout = _layouts.Get(folder);
            if (layout is null) continue;
            var places = new GymPlaces(gym, layout, GymToWorld(gym.id), folder, services);
            _places[gym.id] = places;
            places.Init(gymSystem, services);
        }
    }

    void IGymSubsystem.Init() { }

    /// <summary>The desks' waiting lists, then each gym's locker room, waiting zone and parking (the gym system ticks the generators).</summary>
    public void Tick(float deltaTime)
    {
        EntrySystem?.Tick(deltaTime);
        foreach (var places in _places.Values)
        {
            places.LockerRoom?.Tick(deltaTime);
            places.WaitingZone.Tick(deltaTime);
            places.Parking?.Tick(deltaTime);
        }
    }

    public WaitingZoneController? GetWaitingZoneOfGym(string gymId) => GetPlaces(gymId)?.WaitingZone;

    public LockerRoomController? GetLockerRoomOfGym(string gymId) => GetPlaces(gymId)?.LockerRoom;

    public int GetAreasBuiltOnGym(string gymId) => _gymSystem()?.GetAreasBuiltOnGym(gymId) ?? 0;

    public Vector3 GymEntryPosition(string gymId) => GetPlaces(gymId)?.EntryPosition ?? Vector3.Zero;

    public Vector3 GymExitPosition(string gymId) => GetPlaces(gymId)?.ExitPosition ?? Vector3.Zero;

    public int MainLockerRoomLevel => _gymSystem()?.Model.mainGymModel?.lockerRoomModel?.level ?? 0;

    public int MainParkingLevel => _gymSystem()?.Model.mainGymModel?.parkingModel?.level ?? 0;

    public Matrix4x4 GymToWorld(string gymId)
    {
        var gymSystem = _gymSystem();
        var position = gymId == GymGeneralModel.SEASON_GYM_ID ? gymSystem?.SeasonGymPosition : gymSystem?.GymPosition;
        return Matrix4x4.CreateTranslation(position ?? Vector3.Zero);
    }

    public bool CanShowSeasonGym() => _gymSystem()?.CanShowSeasonGym() ?? false;

    public string ResourcesFolderOf(string gymId) => _seasonSystem.GetResourcesFolder(gymId);

    /// <summary>The scene ends: the places are dropped as they stand (closing their queues would send people on).</summary>
    public void Dispose()
    {
        _messageBus?.UnSubscribe(_onGameStarted);
        _places.Clear();
        EntrySystem = null;
    }
}
