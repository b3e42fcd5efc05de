using Platform.Localization;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Elites;

namespace Tarvolin.Progression.Competitions;

/// <summary>
/// The current competition: its definition, the server's window and city, and its prize table, with the attribute
/// weights and the two recommended attributes worked out once. <see cref="claimed"/> says the prize gems were shown
/// as claimed in this run; it is not saved.
/// </summary>
public sealed class CompetitionModel
{
    public const string SHEET = "COMPETITIONS";
    public const string CITY_KEY_PREFIX = "CP_";
    public const string GLOBAL_TYPE = "GLOBAL";

    public enum ECategory { GLOBAL = 0, LOCAL = 1 }

    // The walk order of the weights: ties go to the earlier attribute.
    private static readonly EliteModel.EAttributes[] WEIGHT_ORDER =
        [EliteModel.EAttributes.AGI, EliteModel.EAttributes.RES, EliteModel.EAttributes.SPD, EliteModel.EAttributes.STR];

    public bool claimed;
    private readonly CompetitionStaticModel _staticModel;
    private readonly CompetitionDynamicModel _dynamicModel;
    private readonly CompetitionPrizeStaticModel? _prizeStaticModel;
    private List<KeyValuePair<EliteModel.EAttributes, float>>? _statsDictionary;
    private List<EliteModel.EAttributes>? _bestStats;
    private readonly ECategory _category;

    public CompetitionModel(CompetitionStaticModel staticModel, CompetitionDynamicModel dynamicModel, CompetitionPrizeStaticModel? prizeStaticModel)
    {
        _staticModel = staticModel;
        _dynamicModel = dynamicModel;
        _prizeStaticModel = prizeStaticModel;
        _statsDictionary = BuildStats();
        _bestStats = BuildBestStats(_statsDictionary);
        _category = prizeStaticModel?.competitionType == GLOBAL_TYPE ? ECategory.GLOBAL : ECategory.LOCAL;
    }

    public int StartTimestamp => _dynamicModel.startTimestamp;
    public int EndTimestamp => _dynamicModel.endTimestamp;
    public string CompetitionNameKey => _staticModel.nameKey;
    public ECategory category => _category;
    public string CityId => _dynamicModel.cityID;

    /// <summary>Attribute to weight in the order AGI, RES, SPD, STR.</summary>
    public IReadOnlyList<KeyValuePair<EliteModel.EAttributes, float>> GetStatsDictionary() => _statsDictionary ??= BuildStats();

    /// <summary>The two recommended attributes, best first (both AGI when no weight is above 0).</summary>
    public IReadOnlyList<EliteModel.EAttributes> GetBestStats() => _bestStats ??= BuildBestStats(GetStatsDictionary());

    public int GetTiersCount() => _prizeStaticModel?.tierList.Length ?? 0;

    public IReadOnlyList<int> GetTiers() => _prizeStaticModel?.tierList ?? Array.Empty<int>();

    /// <summary>The percentage shown for a tier; -1 outside the table or without one.</summary>
    public int GetTierPercent(int tierIndex) =>
        _prizeStaticModel is { } prize && tierIndex >= 0 && tierIndex < prize.tierList.Length ? prize.tierList[tierIndex] : -1;

    /// <summary>A tier's prize; a value whose array is too short for the tier is none (0 or empty).</summary>
    public CompetitionPrizeModel GetPrize(int tierIndex)
    {
        var prize = _prizeStaticModel;
        return new CompetitionPrizeModel(At(prize?.gemsPerTier, tierIndex, 0), At(prize?.boosterPerTier, tierIndex, "") ?? "",
            At(prize?.boosterDurationPerTier, tierIndex, 0), At(prize?.trophyList, tierIndex, "") ?? "");
    }

    public string GetZoneId() => _staticModel.zoneId;

    /// <summary>The localised name format with the localised city in place of {0}.</summary>
    public string GetName(LocalizationTable? localization)
    {
        if (localization is null) return _staticModel.nameKey;
        var city = localization.Get(CITY_KEY_PREFIX + _dynamicModel.cityID, SHEET);
        return localization.Get(_staticModel.nameKey, SHEET).Replace("{0}", city, StringComparison.Ordinal);
    }

    private static T At<T>(T[]? values, int index, T none) => values is not null && index >= 0 && index < values.Length ? values[index] : none;

    private List<KeyValuePair<EliteModel.EAttributes, float>> BuildStats() =>
    [
        new(EliteModel.EAttributes.AGI, _staticModel.agility),
        new(EliteModel.EAttributes.RES, _staticModel.resistance),
        new(EliteModel.EAttributes.SPD, _staticModel.speed),
        new(EliteModel.EAttributes.STR, _staticModel.strength),
    ];

    private static List<EliteModel.EAttributes> BuildBestStats(IReadOnlyList<KeyValuePair<EliteModel.EAttributes, float>> stats)
    {
        var best = Best(stats, skip: null);
        return [best, Best(stats, skip: best)];
    }

    private static EliteModel.EAttributes Best(IReadOnlyList<KeyValuePair<EliteModel.EAttributes, float>> stats, EliteModel.EAttributes? skip)
    {
        var best = WEIGHT_ORDER[0];
        float bestWeight = 0f;
        foreach (var (attribute, weight) in stats)
        {
            if (attribute == skip || weight <= bestWeight) continue;
            best = attribute;
            bestWeight = weight;
        }
        return best;
    }
}
