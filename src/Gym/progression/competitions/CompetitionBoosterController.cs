using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Progression.Competitions;

/// <summary>
/// The competition booster won as a prize: its id, multiplier and end live in the general game model and are saved
/// with it; a new booster replaces the running one. While it runs the gym's production is multiplied by it.
/// </summary>
/// <param name="general">The loaded game's general model (null before the first load), read at each use: the gym
/// system holds this controller through its income bonuses, so the model cannot be taken at construction.</param>
public sealed class CompetitionBoosterController(Func<GymGeneralModel?> general, GymGameStaticModel? staticModel, Func<int> now)
    : ICompetitionBoosterController
{
    public string BoosterID => general()?.competitionBoosterId ?? "";

    /// <summary>
    /// The saved multiplier within 1 and the booster table's largest: a booster never lowers production, and a saved
    /// value above every booster (or not a number) never makes the money infinite, whatever the data says.
    /// </summary>
    public float Multiplier => general()?.competitionMultiplier is { } saved && !float.IsNaN(saved)
        ? Math.Clamp(saved, 1f, Math.Max(1f, staticModel?.LargestCompetitionBoosterMultiplier ?? float.MaxValue))
        : 1f;

    public int GetBoosterTimeLeft() => general() is { } model ? model.finishCompetitionBoosterTimestamp - now() : 0;

    public bool IsActive() => GetBoosterTimeLeft() > 0;

    /// <summary>Starts the booster of the static data's id; an id the data does not hold changes nothing.</summary>
    public void StartBooster(int duration, string id)
    {
        if (staticModel is null || !staticModel.CompetitionBoosterTable.TryGetValue(id, out var booster))
        {
            Debug.LogError("Competition booster static model not found for id " + id);
            return;
        }
        StartBooster(duration, id, booster.multiplier);
    }

    public void StartBooster(int duration, string id, float multiplier)
    {
        if (general() is not { } model) return;
        model.competitionBoosterId = id;
        model.competitionMultiplier = multiplier;
        model.finishCompetitionBoosterTimestamp = now() + duration;
    }
}
