using System.Numerics;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.People.Person;

namespace Tarvolin.People.Listeners;

/// <summary>The person as a vending machine drives it: to the machine, turn to it, buy a drink, then on to wait.</summary>
public sealed class PeopleVendingMachineEventsListener : AnimatedPlaceListener, IVendingMachineEventsListener
{
    public PeopleVendingMachineEventsListener(PeopleController controller) : base(controller) { }

    public void GoToVendingMachine(Vector3 position, Quaternion rotation, Action<IVendingMachineEventsListener> onFinished)
    {
        ListenToAnimation();
        _controller.EnterStatus(eStatus.VendingMachine);
        _controller.GoToPosition(position, () =>
        {
            _controller.Rotate(rotation);
            onFinished(this);
        });
    }

    public void PlayBuyDrink(Action<IVendingMachineEventsListener> onFinished)
    {
        _controller.PlayBuyDrinkAnimation(1f);
        OnPeak(_controller.Smoke);
        OnFinish(() => onFinished(this));
    }

    public void SetInWaitingZone() => _controller.SetInWaitingZone();

    public int GetId() => _controller.GetId();
}
