namespace Tarvolin.Gym.Neighbours;

/// <summary>Stands in until the boosters land: no booster is ever active.</summary>
public sealed class NoBoostersSystem : IBoostersSystem
{
    public float GetRemainingTime(EBoosterType type, string gymId) => 0f;

    public bool IsBoosterActive(EBoosterType type, string gymId) => false;
}
