namespace Tarvolin.Gym.Save;

/// <summary>A statue's boost start.</summary>
public sealed class StatueSaveModel
{
    public int boostStartTimestamp;
}
