using Tarvolin.Gym.Places.Customers;

namespace Tarvolin.Gym.Places.Service;

/// <summary>
/// What a kind of place does differently inside the one service cycle: which contract moves its customer in,
/// through the service and out, and what its own scene does when a service starts.
/// </summary>
public interface IServiceSlotPolicy<TCustomer> where TCustomer : class, IServiceSlotCustomer
{
    /// <summary>Whether a customer sent from the queue is announced as arriving at the place.</summary>
    bool AnnouncesArrival { get; }

    /// <summary>The customer pays and starts its way in; returns the seconds until it is in place.</summary>
    float Enter(TCustomer customer, double price, float speed);

    /// <summary>The wait for the way in is over.</summary>
    void Ready(TCustomer customer);

    /// <summary>The customer is placed and starts its service (loops its clip, runs its path).</summary>
    void StartCustomer(TCustomer customer);

    /// <summary>The place's scene starts serving the customer.</summary>
    void StartPlace(TCustomer customer);

    /// <summary>The customer stops and goes on with its visit from the out position.</summary>
    void FinishCustomer(TCustomer customer, System.Numerics.Vector3 outPosition);
}
