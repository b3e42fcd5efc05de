using Tarvolin.Gym.Gameplay;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Simulation;

namespace Tarvolin.Progression.Season;

/// <summary>The season pass's view of the game: the season gym's lifetime money, the pass, the tutorial and the evolution.</summary>
public sealed class GymSeasonPassGym(GymSystem gymSystem, ITutorialSystem tutorial, Func<GameplaySystem?> gameplay) : ISeasonPassGym
{
    public double SeasonLifetimeMoney => gymSystem.Currency.GetLifeTimeMoney(GymGeneralModel.SEASON_GYM_ID);

    public bool PremiumPassOwned => gymSystem.PremiumSeasonPassPurchased;

    public bool IsFreeToClaim => !tutorial.IsAnyTutorialRunning && gameplay() is not { IsInEvolution: true };

    public void RecalculateTrophies() => gymSystem.RecalculateTrophyMultipliers(GymGeneralModel.MAIN_GYM_ID);
}
