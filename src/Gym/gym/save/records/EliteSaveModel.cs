namespace Tarvolin.Gym.Save;

/// <summary>One hired elite athlete's training counters.</summary>
public sealed class EliteSaveModel
{
    public int trainingAvailable;
    public int extraTrainingAvailable;
    public int extraTrainingVideosWatched;
    public int timeLastTrainingReset;
}
