using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.People.Looks;
using Tarvolin.People.Person;

namespace Tarvolin.People.Listeners;

/// <summary>
/// The person as the parking and its bike drive it: seated on the bike, off at its place and on to the entry, angry
/// when the parking is full, and back on the bike (seated at the mount clip's peak) when it leaves.
/// </summary>
public sealed class PeopleParkingEventsListener : AnimatedPlaceListener, IParkingEventsListener
{
    // A rider walks to its bike, mounts it and rides off, and gets off at its place on the way in: each step's
    // callback is made with the listener and hands it to the parking's latest callback (no closure per rider).
    private readonly Action _reachedGymExit;
    private readonly Action _arrivedRelay;
    private readonly Action _seatAtPeak;
    private readonly Action _offBikeRelay;
    private readonly Action _angryRelay;
    private Vector3 _parkingPosition;
    private Action<IParkingEventsListener>? _onArrived;
    private Transform? _seat;
    private Action<IParkingEventsListener>? _onSeated;
    private Action<IParkingEventsListener>? _onOffBike;
    private Action? _onAngry;

    public PeopleParkingEventsListener(PeopleController controller) : base(controller)
    {
        _reachedGymExit = ReachedGymExit;
        _arrivedRelay = RelayArrived;
        _seatAtPeak = SeatAtPeak;
        _offBikeRelay = RelayOffBike;
        _angryRelay = RelayAngry;
    }

    public void GoToParking(Vector3 parkingPosition, Vector3 exitGymPosition, Action<IParkingEventsListener> onFinished)
    {
        ListenToAnimation();
        _controller.EnterStatus(eStatus.ExitParking);
        _parkingPosition = parkingPosition;
        _onArrived = onFinished;
        _controller.GoToPosition(exitGymPosition, _reachedGymExit);
    }

    public void GoToSlot(Vector3 position, Action<IParkingEventsListener> onFinished)
    {
        _onArrived = onFinished;
        _controller.GoToPosition(position, _arrivedRelay);
    }

    public void RideOnBikeInmediatly(Transform? target)
    {
        ListenToAnimation();
        Seat(target);
    }

    public void RideOnBike(Transform? target, Action<IParkingEventsListener> onFinished)
    {
        _controller.PlayEnterZoneAnimation(1f);
        _seat = target;
        _onSeated = onFinished;
        OnPeak(_seatAtPeak);
    }

    public void GetOffBike(Vector3 targetPosition, Action<IParkingEventsListener> onFinished)
    {
        _controller.Smoke();
        _controller.SetTransformParent(null);
        _controller.TeleportToPosition(targetPosition, true);
        _controller.PlayExitZoneAnimation(1f);
        _onOffBike = onFinished;
        OnFinish(_offBikeRelay);
    }

    public override void Reset()
    {
        base.Reset();
        _parkingPosition = default;
        _onArrived = null;
        _seat = null;
        _onSeated = null;
        _onOffBike = null;
        _onAngry = null;
    }

    private void ReachedGymExit() => _controller.GoToPosition(_parkingPosition, _arrivedRelay);

    private void RelayArrived()
    {
        var onArrived = _onArrived;
        _onArrived = null;
        onArrived?.Invoke(this);
    }

    private void SeatAtPeak()
    {
        var (seat, onSeated) = (_seat, _onSeated);
        (_seat, _onSeated) = (null, null);
        Seat(seat);
        onSeated?.Invoke(this);
    }

    private void RelayOffBike()
    {
        var onOffBike = _onOffBike;
        _onOffBike = null;
        onOffBike?.Invoke(this);
    }

    private void RelayAngry()
    {
        var onAngry = _onAngry;
        _onAngry = null;
        _controller.Angry(PeopleParticleController.ANGRY_PARKING_FX);
        onAngry?.Invoke();
    }

    public int GetSlotIndex() => _controller.ParkingSlot;

    public void SetBike(IParkingBike? bike) => _controller.SetBike(bike as IPersonBike);

    public void GoToEntry() => _controller.EnterEntry();

    public IParkingBike? GetBikeAssociated() => _controller.BikeAssociated as IParkingBike;

    public int GetId() => _controller.GetId();

    public void PlayAngryAnimation(Action onFinished)
    {
        _controller.PlayAngryBikeAnimation(1);
        _onAngry = onFinished;
        OnFinish(_angryRelay);
    }

    // On the saddle: carried by the bike, facing its way, standing (no walk target).
    private void Seat(Transform? target)
    {
        _controller.SetTransformParent(target);
        if (target is not null)
        {
            _controller.Rotate(target.Rotation);
            _controller.TeleportToPosition(target.Position, false);
        }
        _controller.PlayBikeAnimation(1f);
    }
}
