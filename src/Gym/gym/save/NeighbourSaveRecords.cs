using SeasonSale;
namespace Tarvolin.Gym.Save;

/// <summary>
/// The save records of the features beside the gyms (elite athletes, marketing, streets, statues, season
/// boosters, season sales, the season reminder). A feature that is in the scene keeps its record through its
/// <see cref="ISaveSection"/>: it is handed the records after each load and writes into them before each save;
/// the records of the features that are not kept as they were loaded and written back unchanged, so that no
/// saved progress of theirs is lost.
/// </summary>
public sealed class NeighbourSaveRecords
{
    // Read when used: the sections (marketing, street...) sit above the save and some read the gym system.
    private readonly Func<IEnumerable<ISaveSection>> _sections;

    public NeighbourSaveRecords() : this(static () => Array.Empty<ISaveSection>()) { }

    public NeighbourSaveRecords(Func<IEnumerable<ISaveSection>> sections) => _sections = sections;

    public Dictionary<string, EliteSaveModel> eliteModels = new();
    public MarketingSaveModel marketingModel = new();
    public Dictionary<string, StreetSaveModel> streetGeneratorModels = new();
    public Dictionary<string, StatueSaveModel> statues = new();
    public Dictionary<string, SeasonBoosterSaveModel> seasonBoosters = new();
    public Dictionary<string, SeasonSalePersistentModel> seasonSaleModel = new();
    public int lastSeasonReminderTimestamp;

    /// <summary>Takes the root's records.</summary>
    public void Load(GymGeneralSaveModel root)
    {
        eliteModels = root.eliteModels ?? new();
        marketingModel = root.marketingModel ?? new();
        streetGeneratorModels = root.streetGeneratorModels ?? new();
        statues = root.statues ?? new();
        seasonBoosters = root.seasonBoosters ?? new();
        seasonSaleModel = root.seasonSaleModel ?? new();
        lastSeasonReminderTimestamp = root.lastSeasonReminderTimestamp;
        foreach (var section in _sections()) section.Load(this);
    }

    /// <summary>Puts the records into a root being written.</summary>
    public void Save(GymGeneralSaveModel root)
    {
        foreach (var section in _sections()) section.Save(this);
        root.eliteModels = eliteModels;
        root.marketingModel = marketingModel;
        root.streetGeneratorModels = streetGeneratorModels;
        root.statues = statues;
        root.seasonBoosters = seasonBoosters;
        root.seasonSaleModel = seasonSaleModel;
        root.lastSeasonReminderTimestamp = lastSeasonReminderTimestamp;
    }
}
