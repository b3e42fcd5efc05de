namespace Tarvolin.Gym.Save;

/// <summary>
/// The save records of the features that are not in the game yet (elite athletes, marketing,
/// streets, statues, season boosters, season sales, the season reminder): kept as they
/// were loaded and written back unchanged, so that no saved progress of theirs is lost. Each
/// feature takes its record from here once it lands.
/// </summary>
public sealed class NeighbourSaveRecords
{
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
    }

    /// <summary>Puts the records into a root being written.</summary>
    public void Save(GymGeneralSaveModel root)
    {
        root.eliteModels = eliteModels;
        root.marketingModel = marketingModel;
        root.streetGeneratorModels = streetGeneratorModels;
        root.statues = statues;
        root.seasonBoosters = seasonBoosters;
        root.seasonSaleModel = seasonSaleModel;
        root.lastSeasonReminderTimestamp = lastSeasonReminderTimestamp;
    }
}
