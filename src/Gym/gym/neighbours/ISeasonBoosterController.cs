namespace Tarvolin.Gym.Neighbours;

/// <summary>The season boosters.</summary>
public interface ISeasonBoosterController
{
    /// <summary>The sum of the multipliers of every active season booster, at least 1.</summary>
    float GetBoosterMultiplier();
}
