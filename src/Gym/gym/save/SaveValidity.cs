using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Save;

/// <summary>
/// What makes a save worth writing or loading: it holds the main gym, with an area built and its
/// first zone ("RUNNING") and first entry desk ("ENTRY1") above level 0; every gym it holds has its
/// generator records and a money entry in the currency record; and every amount and multiplier is a finite
/// number, not below zero, the competition booster's multiplier not above the booster table's largest. A save
/// missing its money would load as money 0 and then be written over the good copy, and an infinite or negative
/// amount (or a multiplier that makes the money infinite in play) would be played and written back.
/// </summary>
public static class SaveValidity
{
    /// <param name="largestCompetitionMultiplier">The booster table's largest multiplier; null when no table is known.</param>
    public static bool IsValid(GymGeneralSaveModel? root, float? largestCompetitionMultiplier = null) =>
        Problem(root, largestCompetitionMultiplier) is null;

    /// <summary>Why the root is not a valid game, for the log; null when it is valid.</summary>
    public static string? Problem(GymGeneralSaveModel? root, float? largestCompetitionMultiplier = null)
    {
        if (root is null) return "no root";
        if (root.gymModels is null || !root.gymModels.TryGetValue(GymGeneralModel.MAIN_GYM_ID, out var main) || main is null)
            return "no main gym";
        if (main.areasBuilt <= 0 || !IsBuilt(main, NewGameModelFactory.FIRST_ZONE_ID) || !IsBuilt(main, NewGameModelFactory.FIRST_ENTRY_ID))
            return "the main gym has nothing built";
        if (root.currencyModel is not { money: not null } currency) return "no currency record";
        foreach (var (gymId, gym) in root.gymModels)
        {
            if (gym?.generatorModels is null || gym.generatorModels.Values.Any(record => record is null))
                return "the gym " + gymId + " has no generator records";
            if (!currency.money.ContainsKey(gymId)) return "no money for the gym " + gymId;
        }
        return AmountProblem(root, largestCompetitionMultiplier);
    }

    /// <summary>
    /// Which amount or multiplier of the root is not a finite number of its range, for the log; null when all are.
    /// Such a game cannot be written, however it was made.
    /// </summary>
    public static string? AmountProblem(GymGeneralSaveModel root, float? largestCompetitionMultiplier = null)
    {
        foreach (var (gymId, gym) in root.gymModels ?? new())
        {
            if (gym is null) continue;
            if (!IsAmount(gym.prestigeAmount)) return "gymModels." + gymId + ".prestigeAmount is " + gym.prestigeAmount;
            if (!IsAmount(gym.costMultiplier)) return "gymModels." + gymId + ".costMultiplier is " + gym.costMultiplier;
            if (!IsAmount(gym.evolutionMultiplier)) return "gymModels." + gymId + ".evolutionMultiplier is " + gym.evolutionMultiplier;
        }
        if (!IsAmount(root.competitionMultiplier) || root.competitionMultiplier > (largestCompetitionMultiplier ?? float.MaxValue))
            return "competitionMultiplier is " + root.competitionMultiplier;
        if (root.currencyModel is not { } currency) return null;
        return AmountProblem("money", currency.money) ?? AmountProblem("moneyPending", currency.moneyPending)
            ?? AmountProblem("accumulatedMoney", currency.accumulatedMoney) ?? AmountProblem("lifetimeMoney", currency.lifetimeMoney);
    }

    private static string? AmountProblem(string field, Dictionary<string, double>? amounts)
    {
        if (amounts is null) return null;
        foreach (var (gymId, amount) in amounts)
            if (!IsAmount(amount)) return "currencyModel." + field + "." + gymId + " is " + amount;
        return null;
    }

    private static bool IsAmount(double amount) => double.IsFinite(amount) && amount >= 0d;

    private static bool IsBuilt(GymSaveModel gym, string generatorId) =>
        gym.generatorModels is not null && gym.generatorModels.TryGetValue(generatorId, out var record) && record is { level: > 0 };
}
