using Tarvolin.Gym.Places.Customers;

namespace Tarvolin.Gym.Places.Zones;

/// <summary>The state of one machine of a zone; it outlives the machine's controller and view.</summary>
public sealed class ExerciseModel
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

    public string zoneId = "";
    public string gymId = "";
    public ePhase phase = ePhase.NONE;
    public float timeLeftToSearch;
    /// <summary>Seconds of service left.</summary>
    public float timeToEndProduction;
    /// <summary>Seconds of the current service.</summary>
    public double timeToProduce;
    public bool remainingCustomersToArrive;
    public IExerciseEventsListener? customerDispatching;
    public bool isBoosted;
    /// <summary>The price of the current use.</summary>
    public double cost;

    public ExerciseModel(int index) => Index = index;

    /// <summary>The machine's index in its zone.</summary>
    public int Index { get; }
}
