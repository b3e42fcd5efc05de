namespace Tarvolin.Gym.Surface;

/// <summary>What the season office reads and orders of a gym's prestige (its reopening).</summary>
public interface IGymPrestige
{
    /// <summary>The prestige points the gym holds; 0 for a gym the game does not have.</summary>
    double PrestigeAmount(string gymId);

    /// <summary>The points a reopening now would earn.</summary>
    double CalculatePrestigeEarned(string gymId);

    /// <summary>The multiplier a reopening now would give, over the current one.</summary>
    double CalculateIncreasePrestigeMultiplier(string gymId);

    /// <summary>The season gym is shown and a reopening would reach the season's minimum multiplier.</summary>
    bool HasMinimunPrestigeMultiplier();

    /// <summary>The share of production each prestige point adds.</summary>
    float PrestigeFactor { get; }

    /// <summary>The least multiplier a reopening must give.</summary>
    double MinMultiplier { get; }

    /// <summary>Marks the gym to reopen with the points (areas reset or kept); the gameplay switches it behind the cinematic.</summary>
    void PrestigeGym(string gymId, double amount, bool resetAreas);
}
