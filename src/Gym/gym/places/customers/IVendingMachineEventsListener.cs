using System.Numerics;

namespace Tarvolin.Gym.Places.Customers;

/// <summary>A customer as a vending machine drives it.</summary>
public interface IVendingMachineEventsListener
{
    /// <summary>Walk to the machine, turn to the rotation on arrival, then call back with itself.</summary>
    void GoToVendingMachine(Vector3 position, Quaternion rotation, Action<IVendingMachineEventsListener> onFinished);

    /// <summary>Play the buy-drink animation, then call back with itself.</summary>
    void PlayBuyDrink(Action<IVendingMachineEventsListener> onFinished);

    void SetInWaitingZone();

    int GetId();
}
