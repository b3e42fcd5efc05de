namespace Tarvolin.Gym.Views;

/// <summary>
/// The main gym's arrival cinematic of a hired athlete, in the gym's space: the limousine's start, mid and end points
/// along the street, the athlete's points from the car door to the entrance (each rectangle's rotation is the way the
/// athlete faces there), the speeds in units per second, the pose's length and the beat variant's flag.
/// </summary>
public sealed class EliteArrivalLayout
{
    public GymLayout.Rect limousineStart = new();
    public GymLayout.Rect limousineMid = new();
    public GymLayout.Rect limousineEnd = new();
    public float limousineSpeed = 8f;
    public GymLayout.Rect eliteStart = new();
    public GymLayout.Rect eliteMid = new();
    public GymLayout.Rect elitePause = new();
    public GymLayout.Rect eliteSecondMid = new();
    public GymLayout.Rect eliteEnd = new();
    public float eliteSpeed = 1.2f;
    public float elitePoseSeconds = 1.2f;
    public bool useBeatAnimation = true;
}
