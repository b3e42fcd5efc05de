/*
 * Wires the person registry, the bike registry and the gym's places together for the rider tests.
 * The rig itself implements the interfaces through which these parts reach one another, and passes
 * most calls on to the real object. RideIn puts a rider on a bike and hands it to the parking;
 * from there a test drives the scripted views it gets from ViewOf and calls EndOfTick to carry out
 * deletions.
 */
using System.Numerics;
using Gym.Tests.Gym.Places.Support;
using Gym.Tests.Gym.Support;
using Gym.Tests.People.Customers;
using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places.Composition;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Lockers;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.Gym.Places.Waiting;
using Tarvolin.Gym.Views;
using Tarvolin.People.Bikes;
using Tarvolin.People.Person;
using Tarvolin.People.View;

namespace Gym.Tests.People.Bikes;

/// <summary>
/// The main gym of a new game with its real places (parking included), a person registry over scripted views and the
/// real bike registry over scripted bike views: walks and clips end when the test says so.
/// </summary>
public sealed class RidersRig : IDisposable, IGymSystem, IPeopleViewSource, ICustomerPlaces, IStreetExits, IGymParking, IParkingBikes
{
    /// <summary>
    /// Read once and shared by every rig, so tests must treat it as read-only.
    /// </summary>
    private static readonly GymLayout LAYOUT = new GymLayoutLibrary(GymBundle.Content).Get("Gym")!;
    private readonly GymStatistics _statistics;
    /// <summary>
    /// The statistics get a function returning this dictionary, so their values live as long as the
    /// rig.
    /// </summary>
    private readonly Dictionary<string, double> _values = new();
    private readonly Platform.Hosting.HeadlessHost _host = new();

    /// <summary>
    /// One random source feeds both the new game and the places, so an extra draw in the first
    /// shifts what the second gets.
    /// </summary>
    public RidersRig(int seed = 3)
    {
        var random = new RandomSource(seed);
        var data = PlacesRig.Data;
        Gym = new NewGameModelFactory(data, new GeneratorModelFactory(new IncomeBonuses(data)), random).CreateMainGym();
        Gym.areasBuilt = Gym.areas.Count(area => area.IsBuilt);
        CurrencySystem = new CurrencySystem(data, Bus);
        CurrencySystem.Load(new CurrencySaveModel(0d));
        _statistics = new GymStatistics(() => _values);
        People = new PeopleSystem(this, this, this, parking: this);
        // The parking is passed as a function because Places is made on the next line and itself
        // needs People; it is looked up only when asked for.
        Bikes = new BikeSystem(BikeViews, People, () => Parking);
        Places = new GymPlaces(Gym, LAYOUT, Matrix4x4.Identity, "Gym", new PlaceServices(People, this, null, null, random, Bus, GameData: data));
        Places.Init(this);
        Bikes.Init();
    }

    public MessageBus Bus { get; } = new();
    public GymModel Gym { get; }
    public CurrencySystem CurrencySystem { get; }
    public PeopleSystem People { get; }
    public BikeSystem Bikes { get; }
    public GymPlaces Places { get; }
    /// <summary>
    /// Usable only once the constructor has set Places; an earlier read throws.
    /// </summary>
    public ParkingController Parking => Places.Parking!;
    public ScriptedBikeViews BikeViews { get; } = new();
    public List<IPeopleView> Returned { get; } = new();

    /// <summary>
    /// The cast holds because Provide hands out only scripted views.
    /// </summary>
    public ScriptedPeopleView ViewOf(PeopleController person) => (ScriptedPeopleView)person.View;

    /// <summary>A rider on a new bike at the street's start, handed to the parking as the bike generator does.</summary>
    public (PeopleController Rider, BikeController Bike) RideIn()
    {
        var rider = People.CreateBikeCustomer("MAIN")!;
        var bike = Bikes.CreateNormalBike()!;
        bike.StartFromStreet(new Vector3(-9.8f, 0f, -10.9f));
        bike.SetOwner(People.GetPerson(rider.GetId())!.Parking);
        // Comes last, when the bike already has its position and owner; the test's first Arrive
        // then ends the ride to the parking's entry.
        Parking.EnterParking(bike);
        return (rider, bike);
    }

    public ScriptedBikeView ViewOf(BikeController bike) => (ScriptedBikeView)bike.View!;

    /// <summary>The end of a gameplay tick: bikes, then persons.</summary>
    public void EndOfTick()
    {
        // Deleting a bike also removes its rider, so with persons processed second, a rider queued
        // by the bikes' pass can still go in the same tick.
        Bikes.ProcessDeletedBikes();
        People.ProcessDeletedPeople();
    }

    /// <summary>
    /// Each person gets a new view, so its list of calls holds nothing from an earlier one.
    /// </summary>
    public IPeopleView? Provide(string templateName) => new ScriptedPeopleView { GameObject = _host.CreateObject(templateName) };
    public void Return(IPeopleView view) => Returned.Add(view);
    /// <summary>
    /// Destroyed and returned views land in the same list, so a test cannot tell the two apart
    /// there.
    /// </summary>
    public void Destroy(IPeopleView view) => Returned.Add(view);

    public EntrySystem? EntrySystem => Places.EntrySystem;
    public WaitingZoneController? GetWaitingZoneOfGym(string gymId) => Places.WaitingZone;
    public LockerRoomController? GetLockerRoomOfGym(string gymId) => Places.LockerRoom;
    /// <summary>
    /// Fixed at one, whatever the model's own count of built areas says.
    /// </summary>
    public int GetAreasBuiltOnGym(string gymId) => 1;

    /// <summary>
    /// A new list for each call, so a caller that changes its path leaves the shared constant as it
    /// was.
    /// </summary>
    public List<Vector3>? GetWalkPathFromGymToExit(string gymId) => new(CustomersRig.EXIT_PATH);
    public List<Vector3>? GetWalkPathFromEntryToExit(string gymId) => new(CustomersRig.EXIT_PATH);

    public bool ExitParking(IParkingBike bike, Tarvolin.Gym.Places.Customers.IParkingEventsListener rider)
    {
        // The answer is true whatever the parking does; the outcome shows on the bike and the
        // rider.
        Parking.ExitParking(bike, rider);
        return true;
    }

    /// <summary>
    /// Forwards to the same registry the tests look into, so a deletion asked for by the parking is
    /// seen there.
    /// </summary>
    void IParkingBikes.DeleteBike(int bikeId) => Bikes.DeleteBike(bikeId);
    void IParkingBikes.RefreshBikesGoingToEntryParking() => Bikes.RefreshBikesGoingToEntryParking();

    public void Dispose() => _host.Dispose();

    public void SetStatistic(string name, double value) => _statistics.SetStatistic(name, value);
    public void AddToStatistic(string name, double value) => _statistics.AddToStatistic(name, value);
    public double GetStatistic(string name, double defaultValue = 0d) => _statistics.GetStatistic(name, defaultValue);
}

/// <summary>The bike pool of the rig: each bike gets a new scripted view; returned views are kept.</summary>
public sealed class ScriptedBikeViews : IBikeViewSource
{
    public List<IBikeView> Returned { get; } = new();

    /// <summary>
    /// Returned views are not handed out again, so Returned can be counted to see how often bikes
    /// gave theirs back.
    /// </summary>
    public IBikeView? Provide() => new ScriptedBikeView();

    public void Return(IBikeView view) => Returned.Add(view);
}
