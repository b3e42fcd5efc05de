using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.People.Person;

namespace Tarvolin.People.Bikes;

/// <summary>
/// One bike: its status on the way from the street to the parking and away again, its data and its view. The
/// parking drives it through <see cref="IParkingBike"/>; its rider reads it as its <see cref="IPersonBike"/>.
/// </summary>
public sealed class BikeController : IParkingBike, IRiddenBike
{
    /// <summary>Where a bike is on its road.</summary>
    public enum eStatus
    {
        NONE = 0,
        GOING_TO_PARKING = 1,
        GOING_TO_SLOT = 2,
        WAITING_TO_RETURN_PEOPLE = 3,
        EXITTING = 4,
    }

    private readonly Action<int> _deleteBike;
    private BikeModel? _model;
    // The data of a disposed bike, kept for its reuse (Model reads null once disposed).
    private BikeModel? _disposedModel;
    private IBikeView? _view;
    // Every bike rides to the parking, to its place and away: the arrival and the angry rider's end are callbacks made
    // with the bike that hand it to the parking's latest callback, and the path is copied into a list of its own.
    private readonly Action _arrivedRelay;
    private readonly Action _angryDone;
    private readonly List<Vector3> _path = new();
    private Action<IParkingBike>? _onArrived;
    private Action<IParkingBike>? _onExitFinished;

    /// <param name="deleteBike">Asks the registry to delete the bike (when its rider is deleted first).</param>
    public BikeController(IBikeView view, BikeModel model, Action<int> deleteBike)
    {
        _view = view;
        _model = model;
        _deleteBike = deleteBike;
        _arrivedRelay = RelayArrived;
        _angryDone = RideOffAfterAnger;
        Id = model.id;
        view.Initialize(model);
    }

    public eStatus Status { get; private set; } = eStatus.NONE;

    /// <summary>The bike's data; null once disposed.</summary>
    public BikeModel? Model => _model;

    public IBikeView? View => _view;

    /// <summary>The bike's id, kept after it is disposed (until the bike is reused).</summary>
    public int Id { get; private set; }

    public int ParkingSlot => _model?.parkingSlotIndex ?? BikeModel.NO_PARKING_SLOT_INDEX;

    int IPersonBike.parkingSlotIndex => ParkingSlot;

    public bool HasParkingSlot => _model?.HasParkingSlot ?? false;

    public bool IsBikeParked => Status == eStatus.WAITING_TO_RETURN_PEOPLE;

    public bool IsBikeGoingToParking => Status == eStatus.GOING_TO_PARKING;

    public bool IsRidingAway => Status == eStatus.EXITTING;

    public IParkingEventsListener? Owner => _model?.peopleEventsListener;

    public Transform? Seat => _view?.GetCustomerTransform();

    /// <summary>Records the rider and seats it on the bike at once.</summary>
    public void SetOwner(IParkingEventsListener customer)
    {
        if (_model is null) return;
        _model.peopleEventsListener = customer;
        customer.RideOnBikeInmediatly(Seat);
    }

    public void StartFromStreet(Vector3 position)
    {
        _view?.TeleportToPosition(position);
        Status = eStatus.GOING_TO_PARKING;
    }

    public void AssociateWithParkingSlot(int index)
    {
        if (_model is null) return;
        _model.parkingSlotIndex = index;
        Status = eStatus.GOING_TO_SLOT;
    }

    public void ForcePark()
    {
        _view?.ForcePark();
        Status = eStatus.WAITING_TO_RETURN_PEOPLE;
    }

    /// <summary>As <see cref="ForcePark"/>, and the rider learns its bike.</summary>
    public void ForceParked()
    {
        ForcePark();
        Owner?.SetBike(this);
    }

    public void BreakParkingSlotAssociation()
    {
        if (_model is not null) _model.parkingSlotIndex = BikeModel.NO_PARKING_SLOT_INDEX;
    }

    public void GoToPosition(Vector3 position, Action<IParkingBike> onArrived)
    {
        if (_view is null) return;
        _onArrived = onArrived;
        _view.GoToPosition(position, _arrivedRelay);
    }

    public void GoToPositionThroughPath(IReadOnlyList<Vector3> points, Action<IParkingBike> onArrived)
    {
        if (_view is null) return;
        if (!ReferenceEquals(points, _path))
        {
            _path.Clear();
            if (_path.Capacity < points.Count) _path.Capacity = points.Count;
            for (var i = 0; i < points.Count; i++) _path.Add(points[i]);
        }
        _onArrived = onArrived;
        _view.GoToPositionThroughPath(_path, _arrivedRelay);
    }

    private void RelayArrived()
    {
        var onArrived = _onArrived;
        _onArrived = null;
        onArrived?.Invoke(this);
    }

    public void TeleportToPosition(PlacePose pose)
    {
        _view?.TeleportToPosition(pose.Position);
        _view?.RotateInmediate(pose.Rotation);
    }

    public void StartAnimation() => _view?.StartRideAnimation();

    public void StopAnimation() => _view?.StopRideAnimation();

    /// <summary>Rides away along the path; an angry rider first shows it, then sits down again and rides.</summary>
    public void Exit(IReadOnlyList<Vector3> path, bool angry, Action<IParkingBike> onFinished)
    {
        Status = eStatus.EXITTING;
        var rider = Owner;
        if (!angry || rider is null)
        {
            GoToPositionThroughPath(path, onFinished);
            return;
        }
        StopAnimation();
        // Kept until the rider has shown its anger: the caller's list may be reused meanwhile.
        _path.Clear();
        for (var i = 0; i < path.Count; i++) _path.Add(path[i]);
        _onExitFinished = onFinished;
        rider.PlayAngryAnimation(_angryDone);
    }

    private void RideOffAfterAnger()
    {
        var onFinished = _onExitFinished;
        _onExitFinished = null;
        // The bike may have been deleted while its rider was still angry.
        if (_model is null || onFinished is null) return;
        StartAnimation();
        Owner?.RideOnBikeInmediatly(Seat);
        GoToPositionThroughPath(_path, onFinished);
    }

    /// <summary>The rider is being deleted: the bike goes with it.</summary>
    public void ReleaseOnRiderDeleted()
    {
        if (_model is not null) _deleteBike(Id);
    }

    /// <summary>Stops the view and forgets rider and slot; the registry returns the view to the pool.</summary>
    public IBikeView? Dispose()
    {
        Status = eStatus.NONE;
        var view = _view;
        view?.Dispose();
        if (_model is not null)
        {
            _model.peopleEventsListener = null;
            _model.parkingSlotIndex = BikeModel.NO_PARKING_SLOT_INDEX;
        }
        _disposedModel = _model;
        _model = null;
        _view = null;
        _onArrived = null;
        _onExitFinished = null;
        _path.Clear();
        return view;
    }

    /// <summary>
    /// A disposed bike made a new one under a new id with another view (the registry reuses a bike that rode off:
    /// nothing holds it by then but its gone rider). False for a bike not disposed.
    /// </summary>
    public bool Reuse(IBikeView view, int id)
    {
        if (_model is not null || _disposedModel is null) return false;
        _model = _disposedModel;
        _disposedModel = null;
        _model.id = id;
        _model.peopleEventsListener = null;
        _model.parkingSlotIndex = BikeModel.NO_PARKING_SLOT_INDEX;
        _view = view;
        Id = id;
        Status = eStatus.NONE;
        view.Initialize(_model);
        return true;
    }
}
