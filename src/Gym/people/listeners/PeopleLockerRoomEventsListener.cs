using System.Numerics;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.People.Person;

namespace Tarvolin.People.Listeners;

/// <summary>The person as the locker room drives it: to a locker, change clothes at the clip's peak, then on or out.</summary>
public sealed class PeopleLockerRoomEventsListener : AnimatedPlaceListener, ILockerRoomEventsListener
{
    // Every customer walks to the lockers and changes twice: the walk's arrival and the clip's peak and end go through
    // callbacks made with the listener, which hand it to the locker room's latest callback (no closure per visit).
    private readonly Action _arrivedRelay;
    private readonly Action _changePeak;
    private readonly Action _changedRelay;
    private readonly Action _exitAngry;
    private Action<ILockerRoomEventsListener>? _onArrived;
    private Action<ILockerRoomEventsListener>? _onChanged;

    public PeopleLockerRoomEventsListener(PeopleController controller) : base(controller)
    {
        _arrivedRelay = RelayArrived;
        _changePeak = ChangeAtPeak;
        _changedRelay = RelayChanged;
        _exitAngry = () => Exit(true);
    }

    public void GoToLockerRoom(Vector3 position, Action<ILockerRoomEventsListener> onArrived)
    {
        ListenToAnimation();
        _controller.EnterStatus(eStatus.WaitingLocker);
        _onArrived = onArrived;
        _controller.GoToPosition(position, _arrivedRelay);
    }

    /// <summary>Walks to the locker; a departing person (in the waiting status) is refused the locker status and keeps its own.</summary>
    public void GoToLocker(Vector3 position, Action<ILockerRoomEventsListener> onArrived)
    {
        ListenToAnimation();
        _controller.EnterStatus(eStatus.Locker);
        _onArrived = onArrived;
        _controller.GoToPosition(position, _arrivedRelay);
    }

    public void PlayChangeClothes(Action<ILockerRoomEventsListener> onFinished)
    {
        _controller.PlayEnterZoneAnimation(1f);
        OnPeak(_changePeak);
        _onChanged = onFinished;
        OnFinish(_changedRelay);
    }

    public override void Reset()
    {
        base.Reset();
        _onArrived = null;
        _onChanged = null;
    }

    private void RelayArrived()
    {
        var onArrived = _onArrived;
        _onArrived = null;
        onArrived?.Invoke(this);
    }

    private void ChangeAtPeak()
    {
        _controller.ChangeClothes();
        _controller.Smoke();
    }

    private void RelayChanged()
    {
        var onChanged = _onChanged;
        _onChanged = null;
        onChanged?.Invoke(this);
    }

    public void EnableExtraWalkAnimation(bool enable) => _controller.EnableExtraWalkAnimation(enable);

    public void ForceGymClothes() => _controller.ForceClothes(false);

    public void SetInWaitingZone() => _controller.SetInWaitingZone();

    public void Exit(bool angry) => _controller.Exit(angry);

    public void ExitAngryFromQueue(Vector3 position) => _controller.GoToPosition(position, _exitAngry);

    public int GetLockerIndex() => _controller.LockerIndexInUse;

    public void SetLockerIndex(int index) => _controller.LockerIndexInUse = index;

    public int GetId() => _controller.GetId();
}
