using System.Numerics;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.People.Person;

namespace Tarvolin.People.Listeners;

/// <summary>The person as a vending machine drives it: to the machine, turn to it, buy a drink, then on to wait.</summary>
public sealed class PeopleVendingMachineEventsListener : AnimatedPlaceListener, IVendingMachineEventsListener
{
    // The walk's arrival and the clip's peak and end go through callbacks made with the listener, which hand it to
    // the machine's latest callback: no closure per visit.
    private readonly Action _arrivedRelay;
    private readonly Action _smoke;
    private readonly Action _boughtRelay;
    private Quaternion _facing = Quaternion.Identity;
    private Action<IVendingMachineEventsListener>? _onArrived;
    private Action<IVendingMachineEventsListener>? _onBought;

    public PeopleVendingMachineEventsListener(PeopleController controller) : base(controller)
    {
        _arrivedRelay = RelayArrived;
        _smoke = controller.Smoke;
        _boughtRelay = RelayBought;
    }

    public void GoToVendingMachine(Vector3 position, Quaternion rotation, Action<IVendingMachineEventsListener> onFinished)
    {
        ListenToAnimation();
        _controller.EnterStatus(eStatus.VendingMachine);
        _facing = rotation;
        _onArrived = onFinished;
        _controller.GoToPosition(position, _arrivedRelay);
    }

    public void PlayBuyDrink(Action<IVendingMachineEventsListener> onFinished)
    {
        _controller.PlayBuyDrinkAnimation(1f);
        OnPeak(_smoke);
        _onBought = onFinished;
        OnFinish(_boughtRelay);
    }

    public override void Reset()
    {
        base.Reset();
        _facing = Quaternion.Identity;
        _onArrived = null;
        _onBought = null;
    }

    private void RelayArrived()
    {
        var onArrived = _onArrived;
        _onArrived = null;
        _controller.Rotate(_facing);
        onArrived?.Invoke(this);
    }

    private void RelayBought()
    {
        var onBought = _onBought;
        _onBought = null;
        onBought?.Invoke(this);
    }

    public void SetInWaitingZone() => _controller.SetInWaitingZone();

    public int GetId() => _controller.GetId();
}
