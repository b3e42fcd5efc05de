using Tarvolin.Gym.Places.Customers;

namespace Tarvolin.Gym.Places.Classes;

/// <summary>The state of a class's instructor station: its phase, the lesson's time and its attendees.</summary>
public sealed class InstructorModel
{
    public enum ePhase
    {
        NONE = 0,
        READY = 1,
        WAIT_CUSTOMER_TO_ARRIVE = 2,
        PRODUCING = 3,
        RESTING = 4,
    }

    /// <summary>The class's template id.</summary>
    public string type;
    public string gymId;
    public ePhase phase = ePhase.NONE;
    public float timeToEndProduction;
    public double timeToProduce;
    /// <summary>Persons (trainer included) still walking to their places.</summary>
    public int remainingCustomersToArrive;
    /// <summary>The attendees of the current lesson, in queue order.</summary>
    public readonly List<IInstructorEventsListener> instructorEventListeners = new();
    /// <summary>The price each attendee pays.</summary>
    public double currentProduction;
    public bool isBoosted;
    /// <summary>Seconds until the trainer is in place once everybody has arrived; negative while nobody enters.</summary>
    public float timeLeftToBeReady = -1f;

    public InstructorModel(string type, string gymId)
    {
        this.type = type;
        this.gymId = gymId;
    }
}
