namespace Tarvolin.Gym.Neighbours;

/// <summary>The video boosters as the generators read them.</summary>
public interface IBoostersSystem
{
    /// <summary>Remaining boost seconds of the <see cref="EBoosterType.ENTRIES"/> or <see cref="EBoosterType.EXERCISES"/> booster of the gym; 0 otherwise.</summary>
    float GetRemainingTime(EBoosterType type, string gymId);

    /// <summary><see cref="GetRemainingTime"/> is above 0.</summary>
    bool IsBoosterActive(EBoosterType type, string gymId);
}
