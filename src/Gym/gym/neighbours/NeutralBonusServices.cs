using Tarvolin.Gym.Configuration;

namespace Tarvolin.Gym.Neighbours;

/// <summary>
/// Stands in for the video power-up, the competition booster, the season boosters and the statues
/// until they land: none is active and every factor is 1.
/// </summary>
public sealed class NeutralBonusServices : IVideoPowerUpController, ICompetitionBoosterController, ISeasonBoosterController, IStatueSystem
{
    public bool IsActive() => false;

    public int GetBoosterTimeLeft() => 0;

    public float Multiplier => 1f;

    public float GetBoosterMultiplier() => 1f;

    public float GetActiveStatueBonus(StatueStaticModel.eType type) => 1f;
}
