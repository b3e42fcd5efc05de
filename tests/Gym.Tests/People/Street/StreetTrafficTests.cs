/*
 * Runs a street system with real traffic logic over scripted vehicles, so that bikes, cars and the
 * bus can be followed without a scene. People, bikes and parking come from the riders rig, while
 * the street rig supplies gym levels, street objects and campaigns. The constructor loads a level
 * 1 main street and calls Init, so each test starts with a street ready to tick. Vehicles are
 * taken through a probe that notes how many bikes exist at that moment.
 */
using Gym.Tests.Gym.Support;
using Gym.Tests.People.Bikes;
using Platform.Mathematics;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Views;
using Tarvolin.People.Street;
using Tarvolin.People.Street.Vehicles;

namespace Gym.Tests.People.Street;

/// <summary>The main street with its traffic over the main gym's real parking, as the street system hands it out.</summary>
public sealed class StreetTrafficTests : IDisposable
{
    private static readonly GymLayoutLibrary LAYOUTS = new(GymBundle.Content);
    private readonly RidersRig _riders = new();
    private readonly StreetRig _streets = new();
    private readonly ScriptedVehicles _vehicles = new();
    private readonly List<int> _bikesWhenACarCame = new();
    private readonly StreetTraffic _traffic;
    private readonly StreetSystem _street;

    public StreetTrafficTests()
    {
        var vehicles = new ProbedVehicles(_vehicles, () => _bikesWhenACarCame.Add(_riders.Bikes.ActiveBikes.Count));
        _traffic = new StreetTraffic(vehicles, () => 0d, _riders.People, _riders.Bikes, () => _riders.Parking, new RandomSource(6));
        // The people registry is the one the traffic was given, so a bike's rider and the street's
        // customers are counted together.
        _street = new StreetSystem(StreetRig.Data, _riders.People, _riders, _streets,
            () => new StreetView(LAYOUTS.Get, _streets, new RandomSource(3)), _streets.Campaigns, traffic: _traffic);
        _street.Load(new Dictionary<string, StreetSaveModel> { ["MAIN"] = new() { templateId = "WALK", level = 1 } });
        _street.Init();
    }

    public void Dispose()
    {
        _streets.Dispose();
        _riders.Dispose();
    }

    [Fact]
    public void A_bike_the_street_parks_at_once_holds_a_place_and_its_rider_is_a_customer_of_the_main_gym()
    {
        Assert.True(_street.ForceCreateParkedBike());

        var bike = Assert.Single(_riders.Bikes.ActiveBikes);
        Assert.True(bike.HasParkingSlot);
        Assert.Equal(1, _riders.People.CountPeopleInGym("MAIN"));
        // Bike and rider must name the same slot; otherwise the place held and the place the rider
        // knows could drift apart.
        Assert.Equal(bike.ParkingSlot, _riders.People.ActivePeople.Single().Controller.ParkingSlot);
    }

    [Fact]
    public void Hiding_and_showing_the_streets_vehicles_keeps_each_ones_look()
    {
        _traffic.Vehicles.CreateVehicle();
        _street.CreateBus();

        _street.HideActiveVehicles();
        Assert.All(_vehicles.Made, vehicle => Assert.True(vehicle.Hidden));

        _street.ShowActiveVehicles();
        Assert.All(_vehicles.Made, vehicle => Assert.False(vehicle.Hidden));
        // A scripted vehicle clears its look in Init, so showing vehicles by setting them up again
        // would lose "car" and "bus". The order is the order in which they were made.
        Assert.Equal(new[] { "car", "bus" }, _vehicles.Made.Select(vehicle => vehicle.Look));
    }

    [Fact]
    public void In_a_tick_the_bike_rider_comes_before_the_car()
    {
        _street.Tick(1f / 60f);

        Assert.Single(_riders.Bikes.ActiveBikes);
        // One entry means one vehicle was taken in this tick, and its value 1 means the bike
        // already existed; a car handled first would have recorded 0.
        Assert.Equal(new[] { 1 }, _bikesWhenACarCame);
    }

    // The street's vehicle pool, telling the test each time a vehicle is taken.
    private sealed class ProbedVehicles(ScriptedVehicles vehicles, Action onProvide) : IVehicleViewSource
    {
        public IVehicleView? Provide()
        {
            // The callback runs before the vehicle is handed over, so the count reflects the state
            // at the moment of the request.
            onProvide();
            return vehicles.Provide();
        }

        public void Return(IVehicleView view) => vehicles.Return(view);
    }
}
