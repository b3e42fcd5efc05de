/*
 * Carries an old save over in one pass, with the static model deciding which generators survive.
 * Progress fields are copied into a single gym, then the old generator records are completed from
 * the static table and each is rebuilt as a fresh record of its present kind. The root is
 * assembled last, with empty defaults where the old save held null.
 */
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Save;

/// <summary>Turns the older single-gym save into today's root: one "MAIN" gym, its money in "MAIN", no prestige.</summary>
public sealed class OldSaveConverter
{
    private readonly GymGameStaticModel _staticModel;

    public OldSaveConverter(GymGameStaticModel staticModel) => _staticModel = staticModel;

    public GymGeneralSaveModel Convert(OldGymSaveModel old)
    {
        var main = new GymSaveModel
        {
            evolution = old.evolution,
            customersServed = old.customersServed,
            costMultiplier = old.costMultiplier,
            evolutionMultiplier = old.evolutionMultiplier,
            areasBuilt = old.areasBuilt,
            zonesBuilt = old.zonesBuilt,
            classesBuilt = old.classesBuilt,
            lockerRoomModel = old.lockerRoomModel,
            parkingModel = old.parkingModel,
        };
        // When the old save has a dictionary, this is that same object, so the filling below also
        // adds records to the caller's model.
        var oldRecords = old.generatorModels ?? new Dictionary<string, GeneratorSaveModel>();
        foreach (var generator in _staticModel.GetGenerators().Values)
        {
            // A generator the old save lacks gets a level 0 record; a key holding null counts as
            // present and is skipped below.
            if (!oldRecords.ContainsKey(generator.id) && SaveRecordFactory.CreateEmpty(generator) is { } empty)
                oldRecords[generator.id] = empty;
        }
        foreach (var (id, record) in oldRecords)
        {
            if (record is null) continue;
            var generator = _staticModel.GetGenerators().GetValueOrDefault(id);
            // Kind and templateId come from the static table, not the old record; an id missing
            // there, or with an unknown controller, is dropped.
            var converted = generator is null ? null : SaveRecordFactory.CreateEmpty(generator);
            if (converted is null) continue;
            converted.level = record.level;
            converted.timeReductionLevel = record.timeReductionLevel;
            converted.productIndex = record.productIndex;
            // Purchases carry over only if both records are of the same kind: an old zone that is
            // now a class keeps its level but not its exercises.
            if (converted is ZoneSaveModel zone && record is ZoneSaveModel oldZone) zone.exercisesBought = oldZone.exercisesBought;
            if (converted is ClassSaveModel lesson && record is ClassSaveModel oldClass) lesson.exercisesBought = oldClass.exercisesBought;
            main.generatorModels[id] = converted;
        }

        // The old timestamp is kept because SaveSystem compares it with the server copy's to
        // choose the newer.
        var root = new GymGeneralSaveModel
        {
            timestamp = old.timestamp,
            finishVideoPowerUpTimestamp = old.finishVideoPowerUpTimestamp,
            elapsedTime = old.elapsedTime,
            competitionBoosterId = old.competitionBoosterId ?? "",
            lastClaimedCompetitionTimestamp = old.lastClaimedCompetitionTimestamp,
            videoPrizeToCollect = old.videoPrizeToCollect,
            videosWatchedForAdCampaign = old.videosWatchedForAdCampaign,
            noAdsMode = old.noAdsMode,
            videosWatchedForNoAdsPopup = old.videosWatchedForNoAdsPopup,
            statistics = old.statistics ?? new(),
            activeQuests = old.activeQuests ?? new CurrentQuestModel?[3],
            finishCompetitionBoosterTimestamp = old.finishCompetitionBoosterTimestamp,
            competitionMultiplier = old.competitionMultiplier,
            eliteModels = old.eliteModels ?? new(),
            marketingModel = old.marketingModel ?? new MarketingSaveModel(),
            currencyModel = new CurrencySaveModel(old.currencyModel ?? new OldCurrencySaveModel()),
        };
        // Without an old street record, the main gym gets no street entry at all.
        if (old.streetGeneratorModel is not null) root.streetGeneratorModels[GymGeneralModel.MAIN_GYM_ID] = old.streetGeneratorModel;
        root.gymModels[GymGeneralModel.MAIN_GYM_ID] = main;
        return root;
    }
}
