namespace Tarvolin.Gym.Configuration;

/// <summary>A video booster ("BUS", "EXERCISES", "ENTRIES").</summary>
public sealed class BoosterStaticModel
{
    public int min_value;
    public int max_value;
}
