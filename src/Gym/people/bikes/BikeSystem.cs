using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.People.Person;

namespace Tarvolin.People.Bikes;

/// <summary>
/// The registry of live bikes: ids from 0 at each game initialisation, bikes from the pool with a random look, and
/// deletion deferred to the end of the gameplay tick, where a bike takes its rider with it. A bike deleted while it
/// still holds its parking place gives the place back, so neither the parking nor this registry keeps a reference.
/// </summary>
public sealed class BikeSystem : IParkingBikes, IBikeRegistry
{
    private readonly IBikeViewSource _bikePool;
    private readonly PeopleSystem _peopleSystem;
    private readonly Func<ParkingController?> _parking;
    private Dictionary<int, BikeController> _activeBikes = new();
    private List<int> _bikesToDelete = new();
    // Bikes deleted and disposed, handed out again as new ones: a bike arrives every half minute or so.
    private readonly Stack<BikeController> _reusable = new();

    /// <param name="parking">The main gym's parking, read when asked (it is rebuilt with the gym).</param>
    public BikeSystem(IBikeViewSource bikePool, PeopleSystem peopleSystem, Func<ParkingController?> parking)
    {
        _bikePool = bikePool;
        _peopleSystem = peopleSystem;
        _parking = parking;
        _deleteBike = DeleteBike;
    }

    // Handed to every bike (a method group would be a new delegate each time).
    private readonly Action<int> _deleteBike;

    public int IdCounter { get; set; }

    public bool IsBikeSpawnEnabled { get; private set; } = true;

    public IReadOnlyCollection<BikeController> ActiveBikes => _activeBikes.Values;

    public int PendingDeletions => _bikesToDelete.Count;

    public int BikesParkedCount => _activeBikes.Values.Count(bike => bike.IsBikeParked);

    /// <summary>A fresh registry at every game initialisation (the bikes of the previous run are gone by then).</summary>
    public void Init()
    {
        IdCounter = 0;
        IsBikeSpawnEnabled = true;
        _activeBikes = new Dictionary<int, BikeController>();
        _bikesToDelete = new List<int>();
        _reusable.Clear();
    }

    public void EnableBikeSpawn() => IsBikeSpawnEnabled = true;

    public void DisableBikeSpawn() => IsBikeSpawnEnabled = false;

    /// <summary>A new bike with a random look (a deleted one reused when there is one), registered under its id; null when the pool gives no view.</summary>
    public BikeController? CreateNormalBike()
    {
        var view = _bikePool.Provide();
        if (view is null) return null;
        var id = IdCounter++;
        view.RandomizeVisuals();
        if (!_reusable.TryPop(out var bike) || !bike.Reuse(view, id)) bike = new BikeController(view, new BikeModel { id = id }, _deleteBike);
        _activeBikes[id] = bike;
        return bike;
    }

    public BikeController? GetBike(int bikeId) => _activeBikes.GetValueOrDefault(bikeId);

    /// <summary>Queues the bike for the end of the tick; an unknown or already queued id is ignored.</summary>
    public void DeleteBike(int bikeId)
    {
        if (!_activeBikes.ContainsKey(bikeId) || _bikesToDelete.Contains(bikeId)) return;
        _bikesToDelete.Add(bikeId);
    }

    /// <summary>Deletes the queued bikes in request order, each with its rider.</summary>
    public void ProcessDeletedBikes()
    {
        // Deleting a rider may queue more (its bike is already gone then, so nothing is added).
        for (var i = 0; i < _bikesToDelete.Count; i++)
        {
            if (!_activeBikes.Remove(_bikesToDelete[i], out var bike)) continue;
            ReleaseParkingPlace(bike);
            if (bike.Owner is { } rider) _peopleSystem.DeleteRiderOfBike(rider.GetId(), bike.IsRidingAway);
            var view = bike.Dispose();
            if (view is not null) _bikePool.Return(view);
            _reusable.Push(bike);
        }
        _bikesToDelete.Clear();
    }

    public void DeleteAll()
    {
        foreach (var id in _activeBikes.Keys) DeleteBike(id);
        ProcessDeletedBikes();
    }

    void IBikeRegistry.DeleteAllBikes() => DeleteAll();

    /// <summary>Every bike still riding to the parking heads for its current entry again.</summary>
    public void RefreshBikesGoingToEntryParking()
    {
        var parking = _parking();
        if (parking is null) return;
        foreach (var bike in _activeBikes.Values.ToList())
            if (bike.IsBikeGoingToParking) parking.EnterParking(bike);
    }

    public void ParkAllbikes()
    {
        foreach (var bike in _activeBikes.Values) bike.ForcePark();
    }

    // A bike that rides away has given its place back already; one deleted in its place (its rider deleted, every
    // bike deleted before an evolution) still holds it.
    private void ReleaseParkingPlace(BikeController bike)
    {
        if (!bike.HasParkingSlot || bike.Status == BikeController.eStatus.EXITTING) return;
        _parking()?.FreeSlot(bike.ParkingSlot);
    }
}
