using Tarvolin.Gym.Places.Parking;
using Tarvolin.People.Person;
using Tarvolin.People.Street;

namespace Tarvolin.People.Bikes;

/// <summary>
/// The main street's bike customers: at the street's bike rate a rider (already in gym clothes) on a new bike at the
/// street's bike start, handed to the main gym's parking, which parks it or turns it away. A bike is never made
/// without a rider; at the registry's limit nothing is made and the timer is re-armed as after a customer.
/// </summary>
public sealed class BikeGeneratorController
{
    public const string MAIN_GYM_ID = "MAIN";

    private readonly StreetModel _model;
    private readonly PeopleSystem _peopleSystem;
    private readonly BikeSystem _bikeSystem;
    private readonly Func<ParkingController?> _parking;
    private StreetView? _view;
    private float _generationTime;

    public BikeGeneratorController(StreetModel model, PeopleSystem peopleSystem, BikeSystem bikeSystem, Func<ParkingController?> parking)
    {
        _model = model;
        _peopleSystem = peopleSystem;
        _bikeSystem = bikeSystem;
        _parking = parking;
    }

    public float GenerationTime
    {
        get => _generationTime;
        set => _generationTime = value;
    }

    public void Init(StreetView streetView) => _view = streetView;

    /// <summary>While spawning is off the timer keeps running down, so the first tick after it is on makes a rider.</summary>
    public void Tick(float deltaTime)
    {
        _generationTime -= deltaTime;
        if (!_bikeSystem.IsBikeSpawnEnabled || _generationTime > 0f) return;
        CreateCustomer();
        _generationTime = GetTimeToCreateCustomer();
    }

    public float GetTimeToCreateCustomer() => _model.BikeGenerationTime;

    public void ResetGenerationTime() => _generationTime = 0f;

    /// <summary>A rider who rides into the parking; null at the limit or without a parking.</summary>
    public BikeController? CreateCustomer() => Create(parked: false);

    /// <summary>A rider whose bike is put at once on a free place (the repopulation after an evolution).</summary>
    public BikeController? CreateParkedBikeCustomer() => Create(parked: true);

    private BikeController? Create(bool parked)
    {
        var parking = _parking();
        if (parking is null) return null;
        var rider = _peopleSystem.CreateBikeCustomer(MAIN_GYM_ID);
        if (rider is null) return null;
        var bike = _bikeSystem.CreateNormalBike();
        var listener = _peopleSystem.GetPerson(rider.GetId())?.Parking;
        if (bike is null || listener is null)
        {
            _peopleSystem.DeletePeople(rider.GetId());
            return null;
        }
        var start = _view?.GetEntryBike(MAIN_GYM_ID) ?? System.Numerics.Vector3.Zero;
        rider.StartFromStreet(start);
        bike.StartFromStreet(start);
        bike.SetOwner(listener);
        if (parked) parking.ForceParked(bike);
        else parking.EnterParking(bike);
        return bike;
    }
}
