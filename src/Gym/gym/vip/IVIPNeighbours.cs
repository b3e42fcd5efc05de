namespace Tarvolin.Gym.VIP;

/// <summary>
/// What the VIP visitors need of the features around them: whether a rewarded video can be shown,
/// whether the first tutorial is done, whether ads are disabled, the entry desks' revenue, and the
/// walking person. <see cref="StillVIPNeighbours"/> is the stand-in until those land.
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

    /// <summary>Sends the VIP person away and deletes it.</summary>
    void LeaveGym(string gymId);

    /// <summary>Shows billboard 1 to 3 in the gym, or hides it for 0 or less.</summary>
    void ShowAdvertising(string gymId, int index);
}

/// <summary>Stand-in: a video is always available, the tutorial done, ads on; the person arrives at once and nothing is drawn.</summary>
public sealed class StillVIPNeighbours : IVIPNeighbours
{
    public bool IsVideoAvailable() => true;
    public bool IsFirstTutorialCompleted() => true;
    public bool AdsDisabled() => false;
    public double GetEntryRevenuePerMin(string gymId) => 0d;
    public void EnterGym(string gymId, Action onEntered) => onEntered();
    public void LeaveGym(string gymId) { }
    public void ShowAdvertising(string gymId, int index) { }
}
