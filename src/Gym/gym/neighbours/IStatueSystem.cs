using Tarvolin.Gym.Configuration;

namespace Tarvolin.Gym.Neighbours;

/// <summary>The statues' boosts.</summary>
public interface IStatueSystem
{
    /// <summary>The product of the values of every statue of that type whose boost is active; 1 when none.</summary>
    float GetActiveStatueBonus(StatueStaticModel.eType type);
}
