using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.Gym.Places.Waiting;

namespace Benchmarks.Gym;

/// <summary>The people side of the places benchmark: a fixed crowd of cycling customers; trainers are customers too.</summary>
public sealed class CyclingCustomers : IPlaceCustomers, IParkingBikes
{
    private readonly Dictionary<int, CyclingCustomer> _customers = new();
    private int _nextTrainerId = 100_000;

    public WaitingZoneController? WaitingZone { get; set; }

    public CyclingCustomer Add(int id) => _customers[id] = new CyclingCustomer(id, () => WaitingZone);

    public IPlaceCustomer? GetCustomer(int id) => _customers.GetValueOrDefault(id);

    public void ExitFromGym(int id, bool angry, bool fromEntry) { }

    public void ForceExitWaiting(int id) { }

    // A trainer that is never put in the waiting zone: it only walks and gets ready at once.
    public IInstructorEventsListener CreateTrainer(string classId) => new CyclingCustomer(_nextTrainerId++, () => null);

    public void DeleteBike(int bikeId) { }

    public void RefreshBikesGoingToEntryParking() { }
}
