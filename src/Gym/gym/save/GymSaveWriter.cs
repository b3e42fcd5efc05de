/*
 * Copies the live game into a new GymGeneralSaveModel, the form GymSaveLoader reads back. Save
 * stamps and fills the root's general values and currency, lets the neighbour features add their
 * records, then has SaveGym build one record per gym. GymSaveState calls it with the server
 * clock's time.
 */
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.StoreAreas;

namespace Tarvolin.Gym.Save;

/// <summary>Builds the save's root from the live models: the gym system's save step.</summary>
public sealed class GymSaveWriter
{
    private readonly CurrencySystem _currency;
    private readonly NeighbourSaveRecords _neighbours;

    public GymSaveWriter(CurrencySystem currency, NeighbourSaveRecords neighbours)
    {
        _currency = currency;
        _neighbours = neighbours;
    }

    /// <summary>The root of the game as it is now, stamped with <paramref name="serverTime"/> (also the general model's stamp).</summary>
    public GymGeneralSaveModel Save(GymGeneralModel general, int serverTime)
    {
        // The live model gets the same stamp as the root. On the next load that stamp is compared
        // with the season start to decide whether the season gym is kept.
        general.timestamp = serverTime;
        var root = new GymGeneralSaveModel
        {
            timestamp = serverTime,
            finishVideoPowerUpTimestamp = general.finishVideoPowerUpTimestamp,
            videoPrizeToCollect = general.videoPrizeToCollect,
            videosWatchedForAdCampaign = general.videosWatchedForAdCampaign,
            noAdsMode = general.noAdsMode,
            videosWatchedForNoAdsPopup = general.videosWatchedForNoAdsPopup,
            noAdsPopupTimestamp = general.noAdsPopupTimestamp,
            goldenStatueTimestamp = general.goldenStatueTimestamp,
            generalManagerTimestamp = general.generalManagerTimestamp,
            finishCompetitionBoosterTimestamp = general.finishCompetitionBoosterTimestamp,
            competitionMultiplier = general.competitionMultiplier,
            competitionBoosterId = general.competitionBoosterId,
            lastClaimedCompetitionTimestamp = general.lastClaimedCompetitionTimestamp,
            statistics = new Dictionary<string, double>(general.statistics),
            elapsedTime = general.elapsedTime,
            currencyModel = _currency.Save(),
        };
        // The sections write their current state during this call, before their records are put
        // into the root.
        _neighbours.Save(root);
        // The live array itself goes into the root, unlike the statistics, which are copied; a
        // quest changed before the root is serialized changes there too.
        root.activeQuests = general.activeQuests;
        foreach (var (id, gym) in general.gymModels)
            root.gymModels[id] = SaveGym(gym);
        return root;
    }

    /// <summary>
    /// An area the gym has not got is saved as null, which LoadStoreArea reads back as no area.
    /// Parking is taken from the main gym alone; other gyms get an empty record.
    /// </summary>
    private static GymSaveModel SaveGym(GymModel gym)
    {
        var record = new GymSaveModel
        {
            evolution = gym.evolution,
            prestigeAmount = gym.prestigeAmount,
            customersServed = gym.customersServed,
            lockerRoomModel = gym.lockerRoomModel?.Save(),
            parkingModel = gym.id == GymGeneralModel.MAIN_GYM_ID ? gym.parkingModel?.Save() : new StoreAreaSaveModel(),
            costMultiplier = gym.costMultiplier,
            evolutionMultiplier = gym.evolutionMultiplier,
            areasBuilt = gym.areasBuilt,
            zonesBuilt = gym.zonesBuilt,
            classesBuilt = gym.classesBuilt,
        };
        // Keyed by the generator's id in the gym, which the loader looks up in its static table.
        foreach (var (id, generator) in gym.generatorModels)
            record.generatorModels[id] = generator.Save();
        return record;
    }
}
