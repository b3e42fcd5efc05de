/*
 * Gathers prestige figures from three sources for one interface: the stored amount comes from the
 * gym's model, the earnings and the reset from the evolution system, the factor and minimum
 * multiplier from the season. Nothing is cached, so each read asks its source again.
 */
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Gym.Surface;

/// <summary>The prestige as the menus see it, over the evolution system and the season.</summary>
public sealed class GymEvolutionPrestige : IGymPrestige
{
    private readonly GymEvolutionSystem _evolution;
    private readonly ISeasonSystem _season;
    private readonly IGymReadings _readings;

    public GymEvolutionPrestige(GymEvolutionSystem evolution, ISeasonSystem season, IGymReadings readings)
    {
        _evolution = evolution;
        _season = season;
        _readings = readings;
    }

    /// <summary>
    /// A gym the readings don't know gives 0, so callers can't tell it from a gym whose stored
    /// amount is 0.
    /// </summary>
    public double PrestigeAmount(string gymId) => _readings.GetGymModel(gymId)?.prestigeAmount ?? 0d;

    public double CalculatePrestigeEarned(string gymId) => _evolution.CalculatePrestigeEarned(gymId);

    public double CalculateIncreasePrestigeMultiplier(string gymId) => _evolution.CalculateIncreasePrestigeMultiplier(gymId);

    public bool HasMinimunPrestigeMultiplier() => _evolution.HasMinimunPrestigeMultiplier();

    public float PrestigeFactor => _season.GetPrestigeFactor();

    public double MinMultiplier => _season.GetMinMultiplier();

    public void PrestigeGym(string gymId, double amount, bool resetAreas) => _evolution.PrestigeGym(gymId, amount, resetAreas);
}
