/*
 * Holds the game's static records in tables that Json.NET fills through the names on the fields,
 * next to the tables inherited from the core model. Callers then read them by id in two ways:
 * lookups built on GetValueOrDefault return null silently, while those that go through Logged also
 * write a log line on a miss. The whole-table getters return the live collections, so a caller
 * that edits one edits the game data. Season gyms have their own generator table, and a gym id or
 * a season's list decides which table is read. Clear empties the tables again before they are
 * filled anew.
 */
using BuildingRules;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Bundles;
using Tarvolin.Core.Data;
using Tarvolin.Core.Json;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.StoreAreas;
using Tarvolin.Template;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Gym.Configuration;

/// <summary>
/// The static game data with the game's own tables, filled from the same bundle as the core's:
/// generators of both gyms, streets, store areas, marketing, elites, vending machines, VIP visitors,
/// boosters, evolutions, competitions, seasons and premium researches. Tables start empty, so a
/// member missing from the bundle leaves an empty table.
/// </summary>
public partial class GymGameStaticModel
    : GameStaticModel<InAppStaticModel, InGameStaticModel, JObject, CharacterStaticModel, LevelingStaticModel, ItemStaticModel,
        BuildingStaticModel, InventoryStaticModel, GymConfigurationStaticModel, GachaSpinStaticModel, BundleModel, ArenaStaticModel, QuestStaticModel, QuestGroupStaticModel>,
    IGymConfigurationProvider, ICoreStaticRecords, ITemplateStaticModel, IBundleCatalog
{
    /// <summary>
    /// The private fields below reach Json.NET only through their JsonProperty attribute, so its
    /// text must match the member name in the bundle. With Json.NET's default handling a fill adds
    /// to the dictionary that is already there: a repeated key gets the new record, and a key the
    /// new data lacks stays until Clear.
    /// </summary>
    [JsonProperty("generators")] private Dictionary<string, GeneratorStaticModel> _generatorStaticModels = new();
    [JsonProperty("streetGenerators")] private Dictionary<string, StreetStaticModel> _streetStaticModels = new();
    [JsonProperty("storeAreas")] private Dictionary<string, StoreAreaStaticModel> _storeAreaStaticModels = new();
    /// <summary>
    /// The JSON keys are converted to MarketingType, so a key that names no member of the enum
    /// fails the read instead of adding an entry.
    /// </summary>
    [JsonProperty("marketing")] private Dictionary<MarketingType, MarketingStaticModel> _marketingStaticModels = new();
    [JsonProperty("elites")] private Dictionary<string, EliteStaticModel> _eliteStaticModels = new();
    [JsonProperty("vendingMachines")] private Dictionary<string, VendingMachineStaticModel> _vendingMachineStaticModels = new();
    /// <summary>
    /// The bundle calls this table "bonusCars", while the code speaks of VIP; the data check
    /// reports its problems under the bundle's name.
    /// </summary>
    [JsonProperty("bonusCars")] private Dictionary<string, VIPStaticModel> _vipStaticModels = new();
    [JsonProperty("boosters")] private Dictionary<string, BoosterStaticModel> _boosterStaticModels = new();
    // A second fill (the refresh after the login) replaces the list instead of appending to it.
    [JsonProperty("evolutions", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    private List<EvolutionStaticModel> _evolutionStaticModels = new();
    [JsonProperty("competitions")] private Dictionary<string, CompetitionStaticModel> _competitionStaticModels = new();
    [JsonProperty("competitionPrizes")] private Dictionary<string, CompetitionPrizeStaticModel> _competitionPrizeStaticModels = new();
    [JsonProperty("trophies")] private Dictionary<string, TrophyStaticModel> _trophyStaticModels = new();
    [JsonProperty("competitionBoosters")] private Dictionary<string, CompetitionBoosterStaticModel> _competitionBoosterStaticModels = new();
    [JsonProperty("seasons")] private Dictionary<string, SeasonStaticModel> _seasonStaticModels = new();
    [JsonProperty("seasonPrizes")] private Dictionary<string, SeasonPrizeStaticModel> _seasonPrizeStaticModels = new();
    [JsonProperty("seasonStatues")] private Dictionary<string, StatueStaticModel> _seasonStatueStaticModels = new();
    [JsonProperty("seasonBoosters")] private Dictionary<string, SeasonBoosterStaticModel> _seasonBoosterStaticModels = new();
    /// <summary>
    /// Kept apart from the main generators, so the same id may stand in both tables with different
    /// records. A caller therefore has to say which gym it means.
    /// </summary>
    [JsonProperty("seasonGenerators")] private Dictionary<string, GeneratorStaticModel> _seasonGeneratorStaticModels = new();
    /// <summary>The season sales, read directly by the season sale.</summary>
    [JsonProperty("seasonSale")] public Dictionary<string, JObject> seasonSaleStaticModels = new();
    [JsonProperty("premiumResearches")] private Dictionary<string, PremiumResearchStaticModel> _premiumResearches = new();

    // The defaults stand until the bundle's record is read.
    private readonly GymConfigurationStaticModel _defaultConfiguration = new();

    public GymGameStaticModel(IJsonSystem jsonSystem, IStaticDataDigest digest, IAnalyticsProvider analyticsProvider,
        ITextPreferences preferences, IBuiltInTexts builtInTexts, IGameDataCache cache)
        : base(jsonSystem, digest, analyticsProvider, preferences, builtInTexts, cache)
    {
    }

    /// <summary>The bundle's configuration record, or the defaults while there is none (never reported missing).</summary>
    [JsonIgnore]
    public GymConfigurationStaticModel Configuration =>
        config.TryGetValue(CONFIGURATION_ID, out var record) && record is not null ? record : _defaultConfiguration;

    /// <summary>
    /// Enumerates the inherited in-app table live, without copying it.
    /// </summary>
    public IEnumerable<InAppStaticModel> InAppRecords => inApps.Values;

    public ConfigurationStaticModel? GetCoreConfiguration() => GetConfiguration();

    /// <summary>The generator of the main table for "MAIN", of the season table for "SEASON"; null otherwise.</summary>
    public GeneratorStaticModel? GetGeneratorStaticModel(string id, string gymId) => gymId switch
    {
        GymGeneralModel.MAIN_GYM_ID => _generatorStaticModels.GetValueOrDefault(id),
        GymGeneralModel.SEASON_GYM_ID => _seasonGeneratorStaticModels.GetValueOrDefault(id),
        _ => null,
    };

    /// <summary>
    /// These getters return the tables themselves, so treat them as read-only; an added or removed
    /// entry would be seen by all other readers.
    /// </summary>
    public Dictionary<string, GeneratorStaticModel> GetGenerators() => _generatorStaticModels;
    public Dictionary<string, StreetStaticModel> GetStreetStaticModels() => _streetStaticModels;
    public Dictionary<string, StoreAreaStaticModel> GetStoreAreas() => _storeAreaStaticModels;
    public Dictionary<MarketingType, MarketingStaticModel> GetMarketingStaticModels() => _marketingStaticModels;
    public Dictionary<string, EliteStaticModel> GetEliteStaticModels() => _eliteStaticModels;
    /// <summary>
    /// A fill that carries "evolutions" installs a new list, so a reference held across a refresh
    /// keeps showing the old steps. Ask again instead of caching it.
    /// </summary>
    public List<EvolutionStaticModel> GetEvolutionStaticModels() => _evolutionStaticModels;

    /// <summary>A new map of the season's generators in its listed order, skipping ids the season table lacks.</summary>
    public Dictionary<string, GeneratorStaticModel> GetSeasonGenerators(string seasonId)
    {
        // With the season list A, B, A, C and a season table that lacks B, the result holds A and
        // then C. The map is new, so the caller may change it, but the records in it are shared
        // with the table.
        var generators = new Dictionary<string, GeneratorStaticModel>();
        // An unknown season gives an empty map, not null, so callers can enumerate the result
        // without a check.
        if (!_seasonStaticModels.TryGetValue(seasonId, out var season)) return generators;
        foreach (var id in season.generators)
        {
            // TryAdd keeps the first entry when the season lists an id twice, where Add would
            // throw.
            if (_seasonGeneratorStaticModels.TryGetValue(id, out var generator)) generators.TryAdd(id, generator);
        }
        return generators;
    }

    /// <summary>
    /// The lookups of this group return null on a miss and log nothing, so callers must handle
    /// null. A null string id throws, as in any Dictionary lookup.
    /// </summary>
    public EliteStaticModel? GetEliteStaticModel(string id) => _eliteStaticModels.GetValueOrDefault(id);
    public BoosterStaticModel? GetBoosterStaticModel(string id) => _boosterStaticModels.GetValueOrDefault(id);
    public StreetStaticModel? GetStreetStaticModel(string id) => _streetStaticModels.GetValueOrDefault(id);
    public VendingMachineStaticModel? GetVendingMachineStaticModel(string id) => _vendingMachineStaticModels.GetValueOrDefault(id);
    public VIPStaticModel? GetVIPStaticModel(string id) => _vipStaticModels.GetValueOrDefault(id);
    public StoreAreaStaticModel? GetStoreAreaStaticModel(string id) => _storeAreaStaticModels.GetValueOrDefault(id);
    public MarketingStaticModel? GetMarketingStaticModel(MarketingType type) => _marketingStaticModels.GetValueOrDefault(type);

    /// <summary>The evolution record of a step; null outside 0 .. count − 1.</summary>
    public EvolutionStaticModel? GetEvolution(int index) =>
        index >= 0 && index < _evolutionStaticModels.Count ? _evolutionStaticModels[index] : null;

    /// <summary>
    /// Valid steps run from 0 to this count minus 1, because a step is an index into the list.
    /// </summary>
    public int GetEvolutionCount() => _evolutionStaticModels.Count;

    /// <summary>The evolution multiplier of a gym at that step: the product of the steps' multipliers from 0 up to and including it; 1 below 0.</summary>
    public double GetEvolutionMultiplier(int evolution)
    {
        // With the multipliers 1, 2 and 3, step 1 gives 2 and step 2 gives 6; step −1 never enters
        // the loop and gives 1.
        var multiplier = 1d;
        // The second condition stops at the end of the list, so a step beyond the last record
        // yields the product of all the steps instead of throwing. The product is kept in double,
        // which leaves room for many float factors.
        for (var index = 0; index <= evolution && index < _evolutionStaticModels.Count; index++) multiplier *= _evolutionStaticModels[index].multiplier;
        return multiplier;
    }
    public int GetResearchesCount() => _premiumResearches.Count;
    /// <summary>
    /// A copy of the keys, so the caller may keep or change the list while the table is refilled.
    /// </summary>
    public List<string> GetResearchesTemplateIds() => _premiumResearches.Keys.ToList();

    /// <summary>
    /// From here on a miss is logged with the kind of record named in the last argument. Use the
    /// tables directly to test whether an id exists, otherwise a plain probe fills the log.
    /// </summary>
    public PremiumResearchStaticModel? GetResearch(string id) => Logged(_premiumResearches, id, "Research");
    public CompetitionStaticModel? GetCompetition(string id) => Logged(_competitionStaticModels, id, "Competition");
    public CompetitionPrizeStaticModel? GetCompetitionPrize(string id) => Logged(_competitionPrizeStaticModels, id, "Competition prize");
    public TrophyStaticModel? GetTrophy(string id) => Logged(_trophyStaticModels, id, "Trophy");
    public CompetitionBoosterStaticModel? GetCompetitionBooster(string id) => Logged(_competitionBoosterStaticModels, id, "Competition booster");
    public SeasonStaticModel? GetSeason(string id) => Logged(_seasonStaticModels, id, "Season");
    /// <summary>
    /// Reads the same table as GetGeneratorStaticModel with the season gym's id, but logs a miss.
    /// </summary>
    public GeneratorStaticModel? GetSeasonGenerator(string id) => Logged(_seasonGeneratorStaticModels, id, "Season generator");
    public SeasonPrizeStaticModel? GetSeasonPrize(string id) => Logged(_seasonPrizeStaticModels, id, "Season prize");
    public StatueStaticModel? GetSeasonStatue(string id) => Logged(_seasonStatueStaticModels, id, "Season statue");
    public SeasonBoosterStaticModel? GetSeasonBooster(string id) => Logged(_seasonBoosterStaticModels, id, "Season booster");

    /// <summary>
    /// Empties the existing collections in place, so views and references handed out earlier become
    /// empty too. A table added to this class must also be added here, or its old records would
    /// survive and mix with the next fill. The default configuration is left alone, since it
    /// doesn't come from the bundle.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        _generatorStaticModels.Clear();
        _streetStaticModels.Clear();
        _storeAreaStaticModels.Clear();
        _marketingStaticModels.Clear();
        _eliteStaticModels.Clear();
        _vendingMachineStaticModels.Clear();
        _vipStaticModels.Clear();
        _boosterStaticModels.Clear();
        _evolutionStaticModels.Clear();
        _competitionStaticModels.Clear();
        _competitionPrizeStaticModels.Clear();
        _trophyStaticModels.Clear();
        _competitionBoosterStaticModels.Clear();
        _seasonStaticModels.Clear();
        _seasonPrizeStaticModels.Clear();
        _seasonStatueStaticModels.Clear();
        _seasonBoosterStaticModels.Clear();
        _seasonGeneratorStaticModels.Clear();
        seasonSaleStaticModels.Clear();
        _premiumResearches.Clear();
    }

    /// <summary>
    /// The class constraint lets null stand for a miss. Only an absent key is logged; a key whose
    /// stored record is null returns that null without a log line.
    /// </summary>
    private static T? Logged<T>(Dictionary<string, T> table, string id, string typeName) where T : class
    {
        if (table.TryGetValue(id, out var record)) return record;
        Debug.Log(typeName + " static model not found for id " + id);
        return null;
    }
}
