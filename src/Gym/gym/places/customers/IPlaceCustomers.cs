namespace Tarvolin.Gym.Places.Customers;

/// <summary>What the places ask of the people registry, which owns every customer.</summary>
public interface IPlaceCustomers
{
    /// <summary>The live customer with the id; null when it no longer exists (after an evolution).</summary>
    IPlaceCustomer? GetCustomer(int id);

    /// <summary>Sends the customer home (angry or not); from the entry when it never got past the desks.</summary>
    void ExitFromGym(int id, bool angry, bool fromEntry);

    /// <summary>A waiting customer ran out of patience: home angry, not from the entry.</summary>
    void ForceExitWaiting(int id);

    /// <summary>The trainer person who leads the class's lessons.</summary>
    IInstructorEventsListener CreateTrainer(string classId);
}
