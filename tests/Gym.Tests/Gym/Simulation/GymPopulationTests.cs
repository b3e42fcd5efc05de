/*
 * Checks how many customers a gym is given and where they go: on machines, on bikes, at the entry
 * or on the street. The constructor builds a small gym around a recorder, adds parking with four
 * spots and offers twenty free RUNNING machines. A test changes one of these limits where it needs
 * to, calls the system and reads the recorder or the returned count.
 */
using Gym.Tests.Gym.Support;
using Tarvolin.Gym.StoreAreas;

namespace Gym.Tests.Gym.Simulation;

public sealed class GymPopulationTests
{
    private readonly RecordingCustomers _customers = new();
    private readonly SmallGym _world;

    public GymPopulationTests()
    {
        _world = new SmallGym(_customers);
        _world.Gym.parkingModel = new StoreAreaModel(new StoreAreaStaticModel { id = StoreAreaStaticModel.PARKING_ID }, "MAIN",
            new Platform.Mathematics.RandomSource(2)) { spots = 4 };
        // Parking takes part through this runtime place: the return test later removes only the
        // place, leaves the model with its four spots, and parking then counts for nothing.
        _world.System.RuntimeOf(_world.Gym).parkingcontroller = new FakeStoreAreaPlace(_world.Gym.parkingModel);
        _customers.FreeMachines["RUNNING"] = 20;
    }

    [Fact]
    public void Ten_clients_place_six_exercisers_one_bike_and_three_at_the_entry()
    {
        // The ten clients split into 6 on machines, 1 bike and 3 at the entry.
        _world.System.PopulateGym(_world.Gym, 10, populateLockers: true, populateBikeParking: true);

        Assert.Equal(6, _customers.OnMachines["RUNNING"]);
        Assert.Equal(1, _customers.Bikes);
        Assert.Equal(new[] { "ENTRY1", "ENTRY1", "ENTRY1" }, _customers.AtEntries);
    }

    [Fact]
    public void Without_lockers_and_parking_only_the_machines_are_filled()
    {
        _world.System.PopulateGym(_world.Gym, 10, populateLockers: false, populateBikeParking: false);

        // The other four of the ten are not placed anywhere, since both of their destinations are
        // switched off.
        Assert.Equal(6, _customers.OnMachines["RUNNING"]);
        Assert.Equal(0, _customers.Bikes);
        Assert.Empty(_customers.AtEntries);
    }

    [Fact]
    public void Full_machines_send_the_exercisers_to_the_entry_instead()
    {
        _customers.FreeMachines["RUNNING"] = 2;

        _world.System.PopulateGym(_world.Gym, 10, populateLockers: true, populateBikeParking: false);

        Assert.Equal(2, _customers.OnMachines["RUNNING"]);
        // Four of the six exercisers find no machine and join the four other clients, as no bike
        // is placed: 4 + 4 = 8.
        Assert.Equal(8, _customers.AtEntries.Count);
    }

    [Fact]
    public void An_absence_longer_than_the_cap_fills_machines_but_neither_lockers_nor_bikes_nor_the_entry()
    {
        _world.Gym.lockerRoomModel!.spots = 10;

        _world.System.SimulateGymProduction(1000, 1000 + 8000, "MAIN");

        // GetValueOrDefault turns an absent RUNNING key into 0, so a gym left empty fails the
        // assertion and does not throw.
        Assert.True(_customers.OnMachines.GetValueOrDefault("RUNNING") > 0);
        Assert.Equal(0, _customers.Bikes);
        Assert.Empty(_customers.AtEntries);
    }

    [Fact]
    public void The_main_gym_holds_on_return_its_flow_against_its_lockers_at_most_lockers_and_parking()
    {
        // flow min(5 + 0.5, 6) = 5.5; denominator (10 / 1) × 10 × 6 / 1 = 600; floor(5.5 / 600 × 10) + round(5.5) = 0 + 6.
        _world.Gym.lockerRoomModel!.spots = 10;
        Assert.Equal(6, _world.System.CalculateReturnPopulation(_world.Gym));

        // 2 lockers and 4 parking places hold at most 6; 1 locker and no parking hold 1.
        _world.Gym.lockerRoomModel.spots = 2;
        Assert.Equal(6, _world.System.CalculateReturnPopulation(_world.Gym));
        _world.Gym.lockerRoomModel.spots = 1;
        _world.System.RuntimeOf(_world.Gym).parkingcontroller = null;
        Assert.Equal(1, _world.System.CalculateReturnPopulation(_world.Gym));
    }

    [Fact]
    public void A_new_season_gym_gets_three_or_four_first_customers_from_its_street()
    {
        _world.System.CreateFirstCustomersAfterEvolution("SEASON");

        // Single also fails on a second street request, so the customers must come from one call.
        // The count is checked as a range because it may be either three or four.
        var (gymId, count) = Assert.Single(_customers.StreetCustomers);
        Assert.Equal("SEASON", gymId);
        Assert.InRange(count, 3, 4);
    }
}
