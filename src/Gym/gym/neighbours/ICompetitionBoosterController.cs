namespace Tarvolin.Gym.Neighbours;

/// <summary>The competition prize booster.</summary>
public interface ICompetitionBoosterController
{
    /// <summary>Whole seconds the booster still runs (may be negative).</summary>
    int GetBoosterTimeLeft();

    /// <summary>The booster's multiplier, at least 1.</summary>
    float Multiplier { get; }
}
