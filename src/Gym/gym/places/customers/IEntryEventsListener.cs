using System.Numerics;

namespace Tarvolin.Gym.Places.Customers;

/// <summary>A customer as an entry desk drives it: walk to the counter, check in, pay and go on.</summary>
public interface IEntryEventsListener
{
    /// <summary>The customer's id; -1 without a customer.</summary>
    int GetId();

    /// <summary>Walk to the counter point, then call back.</summary>
    void GoToPosition(Vector3 position, Action onArrived);

    /// <summary>The check-in starts; the customer faces the rotation.</summary>
    void StartEntry(Quaternion rotation);

    /// <summary>The customer shows the paid price and goes on (the locker room in street clothes, else the waiting zone).</summary>
    void FinishEntry(double price);
}
