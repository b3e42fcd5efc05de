using System.Numerics;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Simulation.Places;
using Tarvolin.Gym.StoreAreas;

namespace Tarvolin.Gym.Places.Parking;

/// <summary>
/// The main gym's bike parking: an arriving bike rides to the entry, takes a random free place (held
/// reserved while it stands there) and its rider walks on to the gym; with no place free the bike
/// turns away and its rider leaves angry. A leaving rider walks back, rides off and frees the place.
/// </summary>
public sealed class ParkingController : StoreAreaController, IStoreAreaPlace
{
    private readonly IParkingBikes _bikeSystem;
    private readonly IGymPlaces _gymPlaces;
    private readonly List<Vector3> _scratchPath = new();
    private readonly IParkingView? _parkingView;
    // The steps every bike takes, made once (a method group or a lambda using this place is a new delegate each time).
    private readonly Action<IParkingBike> _onBikeAtEntry;
    private readonly Action<IParkingBike> _onBikeParked;
    private readonly Action<IParkingBike> _deleteGoneBike;
    // A leaving rider's arrival at its bike and its seating carry the bike: kept callbacks, not closures per rider.
    private readonly CallbackPool<IParkingBike, IParkingEventsListener> _riderAtBike;
    private readonly CallbackPool<IParkingBike, IParkingEventsListener> _riderSeated;
    private readonly Action<IParkingEventsListener> _riderToEntry = static rider => rider.GoToEntry();

    public ParkingController(IStoreAreaView view, StoreAreaModel model, IParkingBikes bikeSystem, IGymPlaces gymPlaces,
        Tarvolin.Core.Messaging.IMessageBus? messageBus = null)
        : base(view, model, messageBus)
    {
        _bikeSystem = bikeSystem;
        _gymPlaces = gymPlaces;
        _parkingView = view as IParkingView;
        _onBikeAtEntry = OnBikeAtEntry;
        _onBikeParked = OnBikeParked;
        _deleteGoneBike = gone => _bikeSystem.DeleteBike(gone.Id);
        _riderSeated = new((bike, _) => RideAway(bike));
        _riderAtBike = new((bike, arrived) => arrived.RideOnBike(bike.Seat, _riderSeated.Bind(bike)));
    }

    /// <summary>Shows or hides the offer sign (the street system passes the bike campaign's state).</summary>
    public void RefreshParkingOfferSign(bool show) => _parkingView?.RefreshParkingOfferSign(show);

    /// <summary>Nothing happens in the parking's tick: every step runs in a bike's or rider's callback.</summary>
    public void Tick(float deltaTime)
    {
    }

    public int CalculateRandomPeopleAmount() => 1;

    public override bool RefreshVisuals(bool changeVisuals)
    {
        _bikeSystem.RefreshBikesGoingToEntryParking();
        var changed = _view.RefreshVisuals(changeVisuals);
        if (changed) InitSpots();
        return changed;
    }

    /// <summary>A bike arrives: it rides to the parking's entry, then takes a place or turns away.</summary>
    public void EnterParking(IParkingBike bike)
    {
        bike.StartAnimation();
        bike.GoToPosition(_view.GetEntryPosition(), _onBikeAtEntry);
    }

    /// <summary>Puts a bike on a free place at once and lets its rider off (bike customers generated already parked).</summary>
    public void ForceParked(IParkingBike bike)
    {
        var place = ReservePlaceFor(bike, out _);
        if (place is null) return;
        bike.TeleportToPosition(place.GetSlotTransform());
        OnBikeParked(bike);
    }

    /// <summary>A leaving rider walks from the gym's exit to its bike, rides off and frees the place once seated.</summary>
    public void ExitParking(IParkingBike bike, IParkingEventsListener rider)
    {
        var place = _view.GetSlot(bike.ParkingSlot);
        var point = place?.GetCustomerPosition() ?? _view.GetExitPosition();
        rider.GoToParking(point, _gymPlaces.GymExitPosition(_model.gymId), _riderAtBike.Bind(bike));
    }

    private void OnBikeAtEntry(IParkingBike bike)
    {
        var place = ReservePlaceFor(bike, out _);
        // The bike copies the points it is handed (it may ride them later), so one kept list serves every bike.
        _scratchPath.Clear();
        _scratchPath.Add(_view.GetEntryPosition());
        if (place is null)
        {
            _scratchPath.Add(_view.GetExitPosition());
            bike.Exit(_scratchPath, angry: true, _deleteGoneBike);
            return;
        }
        var entryPath = place.GetEntryPathPosition();
        for (var i = 0; i < entryPath.Count; i++) _scratchPath.Add(entryPath[i]);
        bike.GoToPositionThroughPath(_scratchPath, _onBikeParked);
    }

    private ISlot? ReservePlaceFor(IParkingBike bike, out int index)
    {
        var place = GetRandomAvailableSlot(out index);
        if (place is null) return null;
        ReserveSlot(index);
        bike.AssociateWithParkingSlot(index);
        bike.Owner?.SetBike(bike);
        return place;
    }

    private void OnBikeParked(IParkingBike bike)
    {
        bike.StopAnimation();
        var place = _view.GetSlot(bike.ParkingSlot);
        bike.Owner?.GetOffBike(place?.GetCustomerPosition() ?? _view.GetEntryPosition(), _riderToEntry);
    }

    private void RideAway(IParkingBike bike)
    {
        var place = _view.GetSlot(bike.ParkingSlot);
        FreeSlot(bike.ParkingSlot);
        _scratchPath.Clear();
        var entryPath = place?.GetEntryPathPosition();
        if (entryPath is { Count: >= 2 })
        {
            _scratchPath.Add(entryPath[1]);
            _scratchPath.Add(entryPath[0]);
        }
        _scratchPath.Add(_view.GetExitPosition());
        bike.Exit(_scratchPath, angry: false, _deleteGoneBike);
    }
}
