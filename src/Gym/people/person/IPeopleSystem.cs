namespace Tarvolin.People.Person;

/// <summary>What a person's controller asks of the person registry, which owns every person.</summary>
public interface IPeopleSystem
{
    /// <summary>The walking speed of people (the configuration's client speed).</summary>
    float ClientSpeed { get; }

    /// <summary>Routes the person to the waiting zone, the elite room or home.</summary>
    void SetInWaitingZone(int id);

    void RemoveFromWaitingZone(int id);

    void ExitFromGym(int id, bool angry, bool instantly);

    void TryGoToVendingMachine(int id);

    void EnterLockers(int id);

    void EnterEntry(int id);
}
