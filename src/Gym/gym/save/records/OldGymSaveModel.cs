/*
 * Carries one gym's saved progress as plain mutable fields, with no logic and no check on any
 * value. The dictionaries start empty, while the nullable sub-models start as null, so a reader
 * has to test those before use.
 */
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.StoreAreas;

namespace Tarvolin.Gym.Save;

/// <summary>The root of the older single-gym save (read only; converted by <see cref="OldSaveConverter"/>).</summary>
public sealed class OldGymSaveModel
{
    public int evolution;
    public int timestamp;
    public int marketType = 1;
    public int finishVideoPowerUpTimestamp;
    public bool videoPrizeToCollect;
    public int videosWatchedForAdCampaign;
    public bool noAdsMode;
    public int videosWatchedForNoAdsPopup;
    public int customersServed;
    public int finishCompetitionBoosterTimestamp;
    /// <summary>
    /// Starts at 1, like the cost and evolution multipliers, so a product with a value that was
    /// never set stays unchanged.
    /// </summary>
    public float competitionMultiplier = 1f;
    public string competitionBoosterId = "";
    public int lastClaimedCompetitionTimestamp;
    public Dictionary<string, double> statistics = new();
    public float elapsedTime;
    public Dictionary<string, GeneratorSaveModel> generatorModels = new();
    public Dictionary<string, EliteSaveModel> eliteModels = new();
    public StoreAreaSaveModel? lockerRoomModel;
    public StoreAreaSaveModel? parkingModel;
    public MarketingSaveModel? marketingModel;
    public StreetSaveModel? streetGeneratorModel;
    public OldCurrencySaveModel? currencyModel;
    public double costMultiplier = 1d;
    public double evolutionMultiplier = 1d;
    public int areasBuilt;
    public int zonesBuilt;
    public int classesBuilt;
    /// <summary>
    /// Three slots, each null until a quest is put in it.
    /// </summary>
    public CurrentQuestModel?[] activeQuests = new CurrentQuestModel?[3];
}
