/*
 * Exposes the private tables of the model as read-only dictionaries, so the load check can
 * enumerate them without being able to add or remove entries. Each property hands out the table
 * itself, not a copy, so a later fill or Clear shows through a view obtained earlier. The records
 * inside remain mutable objects, and changing one changes the game data. Unlike the Get methods of
 * the model, a lookup here writes no log line on a miss.
 */
using Tarvolin.Gym.Generators;

namespace Tarvolin.Gym.Configuration;

// Read-only views of the tables that the load check walks.
public partial class GymGameStaticModel
{
    public IReadOnlyDictionary<string, GeneratorStaticModel> SeasonGeneratorTable => _seasonGeneratorStaticModels;
    public IReadOnlyDictionary<string, SeasonStaticModel> SeasonTable => _seasonStaticModels;
    public IReadOnlyDictionary<string, SeasonPrizeStaticModel> SeasonPrizeTable => _seasonPrizeStaticModels;
    public IReadOnlyDictionary<string, StatueStaticModel> SeasonStatueTable => _seasonStatueStaticModels;
    public IReadOnlyDictionary<string, SeasonBoosterStaticModel> SeasonBoosterTable => _seasonBoosterStaticModels;
    public IReadOnlyDictionary<string, TrophyStaticModel> TrophyTable => _trophyStaticModels;
    public IReadOnlyDictionary<string, CompetitionStaticModel> CompetitionTable => _competitionStaticModels;
    public IReadOnlyDictionary<string, CompetitionPrizeStaticModel> CompetitionPrizeTable => _competitionPrizeStaticModels;
    public IReadOnlyDictionary<string, CompetitionBoosterStaticModel> CompetitionBoosterTable => _competitionBoosterStaticModels;
    public IReadOnlyDictionary<string, PremiumResearchStaticModel> ResearchTable => _premiumResearches;
    public IReadOnlyDictionary<string, VIPStaticModel> VipTable => _vipStaticModels;
    public IReadOnlyDictionary<string, VendingMachineStaticModel> VendingMachineTable => _vendingMachineStaticModels;
    public IReadOnlyDictionary<string, BoosterStaticModel> BoosterTable => _boosterStaticModels;

    /// <summary>The largest multiplier a competition booster of the table gives; null when the table holds none.</summary>
    public float? LargestCompetitionBoosterMultiplier
    {
        get
        {
            // Recomputed on each read, so it follows a refill. Null also results when no
            // multiplier is finite; 1.5, NaN and 2 give 2.
            float? largest = null;
            foreach (var booster in _competitionBoosterStaticModels.Values)
                if (float.IsFinite(booster.multiplier) && (largest is null || booster.multiplier > largest)) largest = booster.multiplier;
            return largest;
        }
    }
}
