using Tarvolin.Gym.Places.Customers;

namespace Tarvolin.Gym.Places.Service;

/// <summary>
/// The state of one service slot (a zone's machine, a rink's lane); it outlives the slot's controller and view.
/// The kinds add the id of their place.
/// </summary>
public abstract class ServiceSlotModel<TCustomer> where TCustomer : class, IServiceSlotCustomer
{
    public enum ePhase
    {
        NONE = 0,
        WAITING_TO_SEARCH = 1,
        READY = 2,
        WAIT_PEOPLE_TO_ARRIVE = 3,
        PRODUCING = 4,
        WAITING_TO_PRODUCE = 5,
    }

    public string gymId = "";
    public ePhase phase = ePhase.NONE;
    public float timeLeftToSearch;
    /// <summary>Seconds until the customer who paid is in place and the service starts.</summary>
    public float timeLeftToBeReady;
    /// <summary>Seconds of service left.</summary>
    public float timeToEndProduction;
    /// <summary>Seconds of the current service.</summary>
    public double timeToProduce;
    public bool remainingCustomersToArrive;
    public TCustomer? customerDispatching;
    public bool isBoosted;
    /// <summary>The price of the current use.</summary>
    public double cost;

    protected ServiceSlotModel(int index) => Index = index;

    /// <summary>The slot's index in its place.</summary>
    public int Index { get; }
}
