using System.Numerics;
using Platform.Mathematics;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.People.Bikes;
using Tarvolin.People.Person;
using Tarvolin.People.Street.Vehicles;

namespace Tarvolin.People.Street;

/// <summary>
/// The main street's traffic beside the walkers: the cars and the bus, and the bike riders heading for the parking.
/// The street system initialises it with each new street view, ticks it and disposes of its vehicles before an evolution.
/// </summary>
public sealed class StreetTraffic
{
    private readonly PeopleSystem _peopleSystem;
    private readonly BikeSystem _bikeSystem;
    private readonly Func<ParkingController?> _parking;
    private BikeGeneratorController? _bikes;
    private StreetView? _view;
    private PeopleGeneratorController? _walkers;

    public StreetTraffic(IVehicleViewSource vehiclePool, Func<double> engineTime, PeopleSystem peopleSystem, BikeSystem bikeSystem,
        Func<ParkingController?> parking, RandomSource random, Action<string>? playSound = null)
    {
        _peopleSystem = peopleSystem;
        _bikeSystem = bikeSystem;
        _parking = parking;
        Vehicles = new VehicleGeneratorController(vehiclePool, engineTime, random);
        Bus = new BusRide(Vehicles, () => _view?.GetBusPath(StreetView.MAIN_GYM_ID)?.ToList(), CreateBusCustomer, playSound);
    }

    public VehicleGeneratorController Vehicles { get; }

    public BusRide Bus { get; }

    public BikeGeneratorController? Bikes => _bikes;

    /// <param name="mainStreet">The main street's model; without it no bike riders come.</param>
    /// <param name="walkers">The main street's customer generator, which lets the bus's passengers out.</param>
    public void Init(StreetModel? mainStreet, StreetView view, PeopleGeneratorController? walkers)
    {
        _view = view;
        _walkers = walkers;
        Vehicles.Init(mainStreet, view);
        _bikes = mainStreet is null ? null : new BikeGeneratorController(mainStreet, _peopleSystem, _bikeSystem, _parking);
        _bikes?.Init(view);
    }

    public void Tick(float deltaTime)
    {
        Vehicles.Tick(deltaTime);
        if (_view?.HasStreet(StreetView.MAIN_GYM_ID) ?? false) _bikes?.Tick(deltaTime);
    }

    public void RestartBikeTimer() => _bikes?.ResetGenerationTime();

    public void Dispose() => Vehicles.Dispose();

    private bool CreateBusCustomer(Vector3 offset) => _walkers?.CreateBusCustomer(offset) is not null;
}
