/*
 * Turns a GymGeneralSaveModel into the live GymGeneralModel, in a fixed order. General values are
 * copied first, then FitSeason edits the root itself so that its season gym, street and currency
 * suit the running season, and after that the gyms, neighbour records and currency are read from
 * the edited root. LoadGym fills one gym and its generators and uses LoadStoreArea for the locker
 * room and parking. Models already held are filled again instead of being replaced, except store
 * areas, which are made anew on each load. The root passed in is changed by the load.
 */
using Platform.Mathematics;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.StoreAreas;

namespace Tarvolin.Gym.Save;

/// <summary>
/// Rebuilds the live models from a save's root: the gym system's load step. A season gym that no
/// longer matches the running season is dropped and a fresh one made; generators the save lacks are
/// added at level 0; every loaded gym's evolution is remembered for the progress goals.
/// </summary>
public sealed class GymSaveLoader
{
    private readonly GymGameStaticModel _staticModel;
    private readonly GeneratorModelFactory _generators;
    private readonly CurrencySystem _currency;
    private readonly ISeasonSystem _season;
    private readonly ISeasonStart _seasonStart;
    private readonly SaveRecordFactory _records;
    private readonly NeighbourSaveRecords _neighbours;
    private readonly ProgressGoalsUtils _progressGoals;
    private readonly RandomSource _random;
    private readonly PremiumResearchRuntimeModel? _research;

    /// <summary>
    /// Research may be absent; it is handed on, null or not, to the store areas made in
    /// LoadStoreArea.
    /// </summary>
    public GymSaveLoader(GymGameStaticModel staticModel, GeneratorModelFactory generators, CurrencySystem currency,
        ISeasonSystem season, ISeasonStart seasonStart, SaveRecordFactory records, NeighbourSaveRecords neighbours, ProgressGoalsUtils progressGoals,
        RandomSource random, PremiumResearchRuntimeModel? research = null)
    {
        _staticModel = staticModel;
        _generators = generators;
        _currency = currency;
        _season = season;
        _seasonStart = seasonStart;
        _records = records;
        _neighbours = neighbours;
        _progressGoals = progressGoals;
        _random = random;
        _research = research;
    }

    /// <summary>Loads the root into <paramref name="general"/> (a new one when null) and returns it.</summary>
    public GymGeneralModel Load(GymGeneralSaveModel root, GymGeneralModel? general = null)
    {
        general ??= new GymGeneralModel();
        CopyGeneral(root, general);
        // Must come before the loop, because it adds and removes entries of gymModels, and before
        // the neighbour and currency loads, which would otherwise take over the records of a stale
        // season.
        FitSeason(root);
        foreach (var (id, record) in root.gymModels)
        {
            // A null record is skipped, leaving any gym already held under that id as it was.
            if (record is null) continue;
            general.gymModels[id] = LoadGym(id, record, general.GetGymModel(id));
        }
        _neighbours.Load(root);
        _currency.Load(root.currencyModel ?? new CurrencySaveModel());
        Debug.Log("welcome back menu nop - save timestamp: " + general.timestamp);
        return general;
    }

    // Always three slots: a save with more keeps the first three, one with fewer (or none) gets empty ones.
    private static CurrentQuestModel?[] QuestSlots(CurrentQuestModel?[]? saved)
    {
        // A new array keeps later slot changes in the live model out of the root, though the quest
        // objects in the slots are shared with it.
        var slots = new CurrentQuestModel?[GymGeneralModel.ACTIVE_QUEST_SLOTS];
        if (saved is not null) Array.Copy(saved, slots, Math.Min(saved.Length, slots.Length));
        return slots;
    }

    private static void CopyGeneral(GymGeneralSaveModel root, GymGeneralModel general)
    {
        general.timestamp = root.timestamp;
        general.finishVideoPowerUpTimestamp = root.finishVideoPowerUpTimestamp;
        general.videoPrizeToCollect = root.videoPrizeToCollect;
        general.videosWatchedForAdCampaign = root.videosWatchedForAdCampaign;
        general.noAdsMode = root.noAdsMode;
        general.videosWatchedForNoAdsPopup = root.videosWatchedForNoAdsPopup;
        general.noAdsPopupTimestamp = root.noAdsPopupTimestamp;
        general.goldenStatueTimestamp = root.goldenStatueTimestamp;
        general.generalManagerTimestamp = root.generalManagerTimestamp;
        general.finishCompetitionBoosterTimestamp = root.finishCompetitionBoosterTimestamp;
        general.competitionMultiplier = root.competitionMultiplier;
        general.competitionBoosterId = root.competitionBoosterId ?? "";
        general.lastClaimedCompetitionTimestamp = root.lastClaimedCompetitionTimestamp;
        // The root's dictionary is handed over without a copy, so root and live model share it
        // after a load; GymSaveWriter makes a copy when it saves.
        general.statistics = root.statistics ?? new();
        general.activeQuests = QuestSlots(root.activeQuests);
        general.elapsedTime = root.elapsedTime;
    }

    /// <summary>Drops a season gym that has no running season or predates it; gives a running season a gym and a street.</summary>
    private void FitSeason(GymGeneralSaveModel root)
    {
        const string SEASON = GymGeneralModel.SEASON_GYM_ID;
        var seasonId = _season.GetSeasonID();
        // With a season start of 1500, a save stamped 1499 is stale and one stamped 1500 is kept.
        // Without a season the start is not asked for, as the first test already decides.
        var stale = seasonId is null || root.timestamp < _seasonStart.GetSeasonStartTimestamp();
        root.streetGeneratorModels ??= new();
        root.currencyModel ??= new CurrencySaveModel();
        // A season gym that is null or has no generators is dropped even when the save is recent
        // enough, so that a complete one is created below.
        if (root.gymModels.TryGetValue(SEASON, out var seasonGym) && (stale || seasonGym is null || seasonGym.generatorModels.Count == 0))
        {
            root.gymModels.Remove(SEASON);
            // The currency held under the season's id goes with the gym, so a fresh gym does not
            // begin with the balance of the dropped one.
            root.currencyModel.DeleteData(SEASON);
        }
        // The street is judged separately from the gym: one without a template id is replaced
        // while a valid gym stays.
        if (root.streetGeneratorModels.TryGetValue(SEASON, out var street) && (stale || street is null || string.IsNullOrEmpty(street.templateId)))
            root.streetGeneratorModels.Remove(SEASON);
        // Without a running season the removals stand and nothing is put back.
        if (seasonId is null) return;
        if (!root.gymModels.ContainsKey(SEASON)) root.gymModels[SEASON] = _records.CreateSeasonGym(seasonId);
        // The template id is the prefix followed by the season id, so it is not empty and this
        // street passes the check above on a later load of the same season.
        if (!root.streetGeneratorModels.ContainsKey(SEASON))
            root.streetGeneratorModels[SEASON] = new StreetSaveModel { templateId = StreetIds.SEASON_STREET_PREFIX + seasonId, level = 1 };
    }

    /// <summary>
    /// Fills the gym passed in, or a new one when it is null, and returns it for the caller to
    /// store under its id.
    /// </summary>
    private GymModel LoadGym(string id, GymSaveModel record, GymModel? gym)
    {
        gym ??= new GymModel();
        gym.id = id;
        gym.evolution = record.evolution;
        gym.prestigeAmount = record.prestigeAmount;
        gym.customersServed = record.customersServed;
        gym.costMultiplier = record.costMultiplier;
        gym.evolutionMultiplier = record.evolutionMultiplier;
        gym.areasBuilt = record.areasBuilt;
        gym.zonesBuilt = record.zonesBuilt;
        gym.classesBuilt = record.classesBuilt;
        _progressGoals.SetCurrentProgressGoal(record.evolution);

        // Any id other than the main gym's takes its generators from the running season's table.
        var table = id == GymGeneralModel.MAIN_GYM_ID
            ? _staticModel.GetGenerators()
            : _staticModel.GetSeasonGenerators(_season.GetSeasonID() ?? "");
        record.generatorModels ??= new();
        // Runs before the loop so that the generators it adds to the record get their live models
        // in the same pass.
        _records.AddMissing(record, table.Values);
        foreach (var (generatorId, generatorRecord) in record.generatorModels)
        {
            if (generatorRecord is null) continue;
            if (!gym.generatorModels.TryGetValue(generatorId, out var model))
            {
                // An id the table does not know gives no model; it is logged and skipped, and the
                // remaining generators still load.
                var staticModel = table.GetValueOrDefault(generatorId);
                model = staticModel is null ? null : _generators.Create(staticModel, gym);
                if (model is null)
                {
                    Debug.LogError("#Save# The save names generator " + generatorId + ", which the " + id + " gym does not have");
                    continue;
                }
                model.id = generatorId;
                gym.generatorModels[generatorId] = model;
            }
            model.Load(generatorRecord);
            // Follows Load so that the bonus is rebuilt from the values just read, not from those
            // the model held before.
            model.RebuildLevelBonus();
        }
        gym.lockerRoomModel = LoadStoreArea(record.lockerRoomModel, id);
        // Other gyms have no parking, whatever their record holds; GymSaveWriter gives them an
        // empty parking record.
        gym.parkingModel = id == GymGeneralModel.MAIN_GYM_ID ? LoadStoreArea(record.parkingModel, id) : null;
        // The caches are made last, once the generators and store areas are in place.
        gym.CreateAreasCache();
        gym.CreateEntriesCache();
        return gym;
    }

    /// <summary>
    /// Returns null, meaning the gym has no such area, when the record is missing, names no
    /// template, or names one the static data lacks; only the last case is logged.
    /// </summary>
    private StoreAreaModel? LoadStoreArea(StoreAreaSaveModel? record, string gymId)
    {
        if (record is null || string.IsNullOrEmpty(record.templateId)) return null;
        var staticModel = _staticModel.GetStoreAreaStaticModel(record.templateId);
        if (staticModel is null)
        {
            Debug.LogError("SaveModel Not Defined for StoreArea with id " + record.templateId);
            return null;
        }
        var model = new StoreAreaModel(staticModel, gymId, _random, _research);
        model.Load(record);
        return model;
    }
}
