using Platform.Mathematics;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.People.Bikes;
using Tarvolin.People.Person;
using Tarvolin.People.Street.Vehicles;

namespace Tarvolin.People.Street;

/// <summary>
/// The main street's traffic beside the walkers: the cars (and the vehicle a bus is driven in), and the bike riders
/// heading for the parking. The street system initialises it with each new street view, ticks it and disposes of its
/// vehicles before an evolution.
/// </summary>
public sealed class StreetTraffic
{
    private readonly PeopleSystem _peopleSystem;
    private readonly BikeSystem _bikeSystem;
    private readonly Func<ParkingController?> _parking;
    private BikeGeneratorController? _bikes;
    private StreetView? _view;

    public StreetTraffic(IVehicleViewSource vehiclePool, Func<double> engineTime, PeopleSystem peopleSystem, BikeSystem bikeSystem,
        Func<ParkingController?> parking, RandomSource random)
    {
        _peopleSystem = peopleSystem;
        _bikeSystem = bikeSystem;
        _parking = parking;
        Vehicles = new VehicleGeneratorController(vehiclePool, engineTime, random);
    }

    public VehicleGeneratorController Vehicles { get; }

    public BikeGeneratorController? Bikes => _bikes;

    /// <param name="mainStreet">The main street's model; without it no bike riders come.</param>
    public void Init(StreetModel? mainStreet, StreetView view)
    {
        _view = view;
        Vehicles.Init(mainStreet, view);
        _bikes = mainStreet is null ? null : new BikeGeneratorController(mainStreet, _peopleSystem, _bikeSystem, _parking);
        _bikes?.Init(view);
    }

    /// <summary>The bike riders first, then the cars (after the street's customers on foot).</summary>
    public void Tick(float deltaTime)
    {
        if (_view?.HasStreet(StreetView.MAIN_GYM_ID) ?? false) _bikes?.Tick(deltaTime);
        Vehicles.Tick(deltaTime);
    }

    public void RestartBikeTimer() => _bikes?.ResetGenerationTime();

    public void Dispose() => Vehicles.Dispose();
}
