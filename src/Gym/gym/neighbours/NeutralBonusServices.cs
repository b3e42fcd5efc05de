using Tarvolin.Gym.Configuration;

namespace Tarvolin.Gym.Neighbours;

/// <summary>
/// Stands in for the video power-up and the competition booster until they land: none is active and every factor is 1.
/// </summary>
public sealed class NeutralBonusServices : IVideoPowerUpController, ICompetitionBoosterController
{
    public bool IsActive() => false;

    public int GetBoosterTimeLeft() => 0;

    public float Multiplier => 1f;
}
