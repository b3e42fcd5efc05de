using Tarvolin.Gym.Places.Customers;

namespace Tarvolin.Gym.Places.Rinks;

/// <summary>The state of one lane of a rink; same cycle as a machine's.</summary>
public sealed class TrailModel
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

    public string rinkId = "";
    public string gymId = "";
    public ePhase phase = ePhase.NONE;
    public float timeLeftToSearch;
    public float timeToEndProduction;
    public double timeToProduce;
    public bool remainingCustomersToArrive;
    public ITrailEventsListener? customerDispatching;
    public bool isBoosted;
    public double cost;

    public TrailModel(int index, string gymId)
    {
        Index = index;
        this.gymId = gymId;
    }

    public int Index { get; }
}
