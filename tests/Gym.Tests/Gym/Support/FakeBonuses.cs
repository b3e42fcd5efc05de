/*
 * Feeds income calculations with factors held in plain fields, one object answering for five
 * services. The defaults are neutral: no video, no booster time, and multipliers of 1.
 */
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Neighbours;

namespace Gym.Tests.Gym.Support;

/// <summary>Progression services whose every factor a test sets.</summary>
public sealed class FakeBonuses : IVideoPowerUpController, ICompetitionBoosterController, ISeasonBoosterController, IStatueSystem, IBoostersSystem
{
    public bool VideoActive;
    public int CompetitionTimeLeft;
    public float CompetitionMultiplier = 1f;
    public float SeasonMultiplier = 1f;
    public float StatueBonus = 1f;
    public readonly Dictionary<(EBoosterType, string), float> Boosters = new();

    public bool IsActive() => VideoActive;
    public int GetBoosterTimeLeft() => CompetitionTimeLeft;
    public float Multiplier => CompetitionMultiplier;
    public float GetBoosterMultiplier() => SeasonMultiplier;
    /// <summary>
    /// The same bonus is returned for every statue type.
    /// </summary>
    public float GetActiveStatueBonus(StatueStaticModel.eType type) => StatueBonus;
    /// <summary>
    /// A pair that was never set reads as 0 seconds left, which IsBoosterActive reports as
    /// inactive.
    /// </summary>
    public float GetRemainingTime(EBoosterType type, string gymId) => Boosters.GetValueOrDefault((type, gymId));
    public bool IsBoosterActive(EBoosterType type, string gymId) => GetRemainingTime(type, gymId) > 0f;
}
