namespace Tarvolin.Gym.VIP;

/// <summary>
/// What the VIP visitors need of the features around them: whether a rewarded video can be shown,
/// whether the first tutorial is done, whether ads are disabled, the entry desks' revenue, and the
/// walking person (the people's <c>GymVIPNeighbours</c>).
/// </summary>
public interface IVIPNeighbours
{
    bool IsVideoAvailable();

    bool IsFirstTutorialCompleted();

    bool AdsDisabled();

    /// <summary>The entry desks' money per minute in the gym.</summary>
    double GetEntryRevenuePerMin(string gymId);

    /// <summary>Sends the VIP person in to the gym's VIP point; <paramref name="onEntered"/> when it has entered.</summary>
    void EnterGym(string gymId, Action onEntered);

    /// <summary>Sends the VIP person away; it is deleted at the end of its walk.</summary>
    void LeaveGym(string gymId);

    /// <summary>Deletes the VIP person at once (before an evolution).</summary>
    void DeleteVIP(string gymId);

    /// <summary>Shows billboard 1 to 3 in the gym, or hides it for 0 or less.</summary>
    void ShowAdvertising(string gymId, int index);
}
