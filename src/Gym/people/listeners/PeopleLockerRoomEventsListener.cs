using System.Numerics;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.People.Person;

namespace Tarvolin.People.Listeners;

/// <summary>The person as the locker room drives it: to a locker, change clothes at the clip's peak, then on or out.</summary>
public sealed class PeopleLockerRoomEventsListener : AnimatedPlaceListener, ILockerRoomEventsListener
{
    public PeopleLockerRoomEventsListener(PeopleController controller) : base(controller) { }

    public void GoToLockerRoom(Vector3 position, Action<ILockerRoomEventsListener> onArrived)
    {
        ListenToAnimation();
        _controller.EnterStatus(eStatus.WaitingLocker);
        _controller.GoToPosition(position, () => onArrived(this));
    }

    /// <summary>Walks to the locker; a departing person (in the waiting status) is refused the locker status and keeps its own.</summary>
    public void GoToLocker(Vector3 position, Action<ILockerRoomEventsListener> onArrived)
    {
        ListenToAnimation();
        _controller.EnterStatus(eStatus.Locker);
        _controller.GoToPosition(position, () => onArrived(this));
    }

    public void PlayChangeClothes(Action<ILockerRoomEventsListener> onFinished)
    {
        _controller.PlayEnterZoneAnimation(1f);
        OnPeak(() =>
        {
            _controller.ChangeClothes();
            _controller.Smoke();
        });
        OnFinish(() => onFinished(this));
    }

    public void EnableExtraWalkAnimation(bool enable) => _controller.EnableExtraWalkAnimation(enable);

    public void ForceGymClothes() => _controller.ForceClothes(false);

    public void SetInWaitingZone() => _controller.SetInWaitingZone();

    public void Exit(bool angry) => _controller.Exit(angry);

    public void ExitAngryFromQueue(Vector3 position) => _controller.GoToPosition(position, () => Exit(true));

    public int GetLockerIndex() => _controller.LockerIndexInUse;

    public void SetLockerIndex(int index) => _controller.LockerIndexInUse = index;

    public int GetId() => _controller.GetId();
}
