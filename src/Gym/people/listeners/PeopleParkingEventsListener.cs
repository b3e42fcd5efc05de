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
    public PeopleParkingEventsListener(PeopleController controller) : base(controller) { }

    public void GoToParking(Vector3 parkingPosition, Vector3 exitGymPosition, Action<IParkingEventsListener> onFinished)
    {
        ListenToAnimation();
        _controller.EnterStatus(eStatus.ExitParking);
        _controller.GoToPosition(exitGymPosition, () => _controller.GoToPosition(parkingPosition, () => onFinished(this)));
    }

    public void GoToSlot(Vector3 position, Action<IParkingEventsListener> onFinished) =>
        _controller.GoToPosition(position, () => onFinished(this));

    public void RideOnBikeInmediatly(Transform? target)
    {
        ListenToAnimation();
        Seat(target);
    }

    public void RideOnBike(Transform? target, Action<IParkingEventsListener> onFinished)
    {
        _controller.PlayEnterZoneAnimation(1f);
        OnPeak(() =>
        {
            Seat(target);
            onFinished(this);
        });
    }

    public void GetOffBike(Vector3 targetPosition, Action<IParkingEventsListener> onFinished)
    {
        _controller.Smoke();
        _controller.SetTransformParent(null);
        _controller.TeleportToPosition(targetPosition, true);
        _controller.PlayExitZoneAnimation(1f);
        OnFinish(() => onFinished(this));
    }

    public int GetSlotIndex() => _controller.ParkingSlot;

    public void SetBike(IParkingBike? bike) => _controller.SetBike(bike as IPersonBike);

    public void GoToEntry() => _controller.EnterEntry();

    public IParkingBike? GetBikeAssociated() => _controller.BikeAssociated as IParkingBike;

    public int GetId() => _controller.GetId();

    public void PlayAngryAnimation(Action onFinished)
    {
        _controller.PlayAngryBikeAnimation(1);
        OnFinish(() =>
        {
            _controller.Angry(PeopleParticleController.ANGRY_PARKING_FX);
            onFinished();
        });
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
