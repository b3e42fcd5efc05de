/*
 * Runs the real gym and gameplay systems with customers that arrive at once, to prove that places
 * time their own services. The constructor wires data, currency, places and a save together, with
 * the test object itself acting as the customer directory and the bike handler. A test then puts
 * customers into the waiting zone, advances its own clock along with the gameplay tick and reads
 * the timed calls each customer wrote down. A second test reads the labels and doors of the same
 * new gym without ticking it.
 */
using System.Numerics;
using Gym.Tests.Gym.Support;
using Platform.Mathematics;
using Tarvolin.Core.Json;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Gameplay;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Places.Composition;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.Gym.Places.Waiting;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.Gym.Simulation.StandIns;
using Tarvolin.Gym.Views;
using Tarvolin.Template.Social;
using Tarvolin.Gym.Season;

namespace Gym.Tests.Gym.Places.Service;

/// <summary>
/// The real places of a new main gym (with its rink built) under the gameplay tick alone: no host, no person
/// view, no clip and no routine, so each wait of a service is timed by the place itself.
/// </summary>
public sealed class ServiceCycleThroughGameplayTests : IPlaceCustomers, IParkingBikes
{
    private const float FRAME = 1f / 60f;

    private readonly Dictionary<int, ClockedCustomer> _customers = new();
    private readonly CurrencySystem _currency;
    private readonly GymSystem _gymSystem;
    private readonly GameplaySystem _gameplay;
    private readonly LayoutPlaceFactory _places;
    /// <summary>
    /// Read by the customers through a closure, so it must move with each tick for the recorded
    /// times to mean anything.
    /// </summary>
    private float _time;

    /// <summary>
    /// Passing this to the place services before the constructor ends works because the customer
    /// dictionary is a field initialiser and exists already. The fixed random seeds make each run
    /// repeatable.
    /// </summary>
    public ServiceCycleThroughGameplayTests()
    {
        var data = GymBundle.Load();
        var dynamic = new GymGameDynamicModel(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())));
        var season = new SeasonSystem(data, dynamic);
        _currency = new CurrencySystem(data);
        var factory = new NewGameModelFactory(data, new GeneratorModelFactory(new IncomeBonuses(data)), new RandomSource(3));
        var layout = new GymLayoutLibrary(GymBundle.Content).Get("Gym")!;
        _places = new LayoutPlaceFactory(new PlaceServices(this, this, null, null, new RandomSource(5)), new FixedPlaceLayouts(layout, Matrix4x4.Identity), season);
        _gymSystem = new GymSystem(_currency, season, new LevelOneStreets(data, season), _places, new GymSideSystems(), new GymViewSlots(), data, dynamic);
        _gameplay = new GameplaySystem(_gymSystem, season, new GameplayNeighbours
        {
            Save = new RinkBuiltSave(new NewGameSave(factory, season)),
            Tutorial = new global::Gym.Tests.Support.IdleTutorial(new GameplayPauseHandle()),
        });
        _gameplay.Init();
        _gameplay.Resume();
    }

    /// <summary>
    /// Looked up through the system on each use, since the model comes with the loaded game and not
    /// with this object.
    /// </summary>
    private GymModel Main => _gymSystem.Model.mainGymModel!;
    private AreaModel Zone => (AreaModel)Main.generatorModels["RUNNING"];
    private AreaModel Rink => (AreaModel)Main.generatorModels["RUNNING_TRACK"];

    [Fact]
    public void A_machine_and_a_lane_each_serve_a_customer_who_pays_once_gets_ready_after_its_way_in_and_leaves_after_the_place_time()
    {
        // One customer has been on the machines already, so the waiting zone sends it to the rink.
        var onMachine = Customer(1, visited: Rink.bitId);
        // The masks are opposites: customer 1 has been to the rink and is left with the machines,
        // customer 2 has been on the machines and is left with the rink.
        var onLane = Customer(2, visited: Zone.bitId);
        var waiting = _places.GetWaitingZoneOfGym(GymGeneralModel.MAIN_GYM_ID)!;
        // Balance before any service, so the final check doesn't depend on what a new game starts
        // with.
        var money = _currency.GetMoney(GymGeneralModel.MAIN_GYM_ID);
        waiting.AddToQueue(onMachine.Id, WaitingZoneModel.NEVER_ANGRY);
        waiting.AddToQueue(onLane.Id, WaitingZoneModel.NEVER_ANGRY);

        // Ends once both have finished or after 3,600 frames, which is 60 seconds. Running out
        // raises nothing here; AssertServed then fails on the missing calls.
        for (var frame = 0; frame < 60 * 60 && !(onMachine.Calls.Contains("finish") && onLane.Calls.Contains("finish")); frame++)
        {
            // The clock moves before the tick, so calls made during a tick carry the time at that
            // frame's end.
            _time += FRAME;
            _gameplay.Tick(FRAME);
        }

        AssertServed(onMachine, "exercise", Zone);
        AssertServed(onLane, "run", Rink);
        // Each price is added once, so a place that charged twice, or credited something other
        // than the spot cost, would break the sum.
        Assert.Equal(money + Zone.GetSpotCost() + Rink.GetSpotCost(), _currency.GetMoney(GymGeneralModel.MAIN_GYM_ID), 6);
    }

    [Fact]
    public void The_window_reads_the_built_desks_number_the_free_lockers_over_the_locker_rooms_door_and_every_lockers_door()
    {
        var labels = new List<Tarvolin.Gym.Surface.PlaceLabelReading>();
        var doors = new List<Tarvolin.Gym.Surface.LockerDoorReading>();
        var effects = new List<Tarvolin.Gym.Surface.PlaceEffectReading>();
        var lockers = Main.lockerRoomModel!;

        new Tarvolin.Gym.Surface.GymSystemPlaceDressingSource(_gymSystem).ReadDressings(labels, doors, effects);

        var desks = Main.generatorModels.Values.OfType<EntryModel>().Where(desk => desk.IsBuilt).ToList();
        // A desk's text is "0" and the last character of its id, so ENTRY1 reads "01". The order
        // counts as well: desks first, then the free lockers in three digits.
        Assert.Equal(desks.Select(desk => "0" + desk.id[^1]).Append(lockers.AvailableSpots.ToString("000")), labels.Select(l => l.Text));
        Assert.NotEmpty(doors);
        // Nobody has used a locker in this new game, so the doors share one angle.
        Assert.All(doors, door => Assert.Equal((GymGeneralModel.MAIN_GYM_ID, -55f), (door.GymId, door.Angle)));
        // Door indexes must run from 0 without gaps or repeats, in the order they are read.
        Assert.Equal(Enumerable.Range(0, doors.Count), doors.Select(d => d.Index));
        Assert.Empty(effects);
    }

    /// <summary>
    /// Shared by both kinds of place, which differ in the word for the service: "exercise" on a
    /// machine, "run" on a lane.
    /// </summary>
    private static void AssertServed(ClockedCustomer customer, string service, AreaModel place)
    {
        // The walk arrives at once, so the customer enters before the place marks it as visited.
        Assert.Equal(new[] { "walk", "enter", "visited", "ready", service, "finish" }, customer.Calls);
        Assert.Equal(new[] { place.GetSpotCost() }, customer.Payments);
        // Each wait ends on the first tick at or past its end.
        Assert.InRange(customer.TimeOf("ready") - customer.TimeOf("enter"), ClockedCustomer.ENTER_SECONDS - 0.001f, ClockedCustomer.ENTER_SECONDS + FRAME + 0.001f);
        // The lower bound allows for float rounding and the upper one for a further frame: a
        // service of 5 seconds may take from 4.999 to about 5.018.
        Assert.InRange(customer.TimeOf("finish") - customer.TimeOf("ready"), (float)place.TimeToProduce - 0.001f, (float)place.TimeToProduce + FRAME + 0.001f);
    }

    /// <summary>
    /// Registers the customer before it is queued, because places get customers by id through
    /// GetCustomer.
    /// </summary>
    private ClockedCustomer Customer(int id, int visited)
    {
        var customer = new ClockedCustomer(id, () => _time) { Visited = visited };
        _customers[id] = customer;
        return customer;
    }

    /// <summary>
    /// An unknown id gives null and does not throw.
    /// </summary>
    IPlaceCustomer? IPlaceCustomers.GetCustomer(int id) => _customers.GetValueOrDefault(id);
    /// <summary>
    /// Leaving does nothing here: the customer stays registered with its calls, which the test
    /// reads after the finish.
    /// </summary>
    void IPlaceCustomers.ExitFromGym(int id, bool angry, bool fromEntry) { }
    void IPlaceCustomers.ForceExitWaiting(int id) { }
    // The classes stay unbuilt: their trainers only stand.
    IInstructorEventsListener IPlaceCustomers.CreateTrainer(string classId) => new EmptyGymPeople().CreateTrainer(classId);
    void IParkingBikes.DeleteBike(int bikeId) { }
    void IParkingBikes.RefreshBikesGoingToEntryParking() { }

    /// <summary>A new game whose rink has been built.</summary>
    private sealed class RinkBuiltSave : ISaveSystem
    {
        private readonly NewGameSave _newGame;
        private GymSystem? _gymSystem;

        public RinkBuiltSave(NewGameSave newGame) => _newGame = newGame;

        public void Init(GymSystem gymSystem)
        {
            _gymSystem = gymSystem;
            _newGame.Init(gymSystem);
        }

        public void LoadGym()
        {
            _newGame.LoadGym();
            var gym = _gymSystem!.Model.mainGymModel!;
            var rink = gym.generatorModels["RUNNING_TRACK"];
            // The level is set after the new game has loaded, so what depends on it has to be
            // brought up to date by hand: first the level bonus, then the count of built areas,
            // which would otherwise leave the rink out.
            rink.level = 1;
            rink.RebuildLevelBonus();
            gym.areasBuilt = gym.areas.Count(area => area.IsBuilt);
        }

        /// <summary>
        /// Nothing is written, so a test run leaves no saved game behind.
        /// </summary>
        public void Save(bool forceServerSave) { }
    }
}
