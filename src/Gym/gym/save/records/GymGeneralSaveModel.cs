using SeasonSale;
using Tarvolin.Gym.Currency;

namespace Tarvolin.Gym.Save;

/// <summary>
/// The root of the save file: the general values, then every system's record and one
/// <see cref="GymSaveModel"/> per gym. Members are written in this order.
/// </summary>
public sealed class GymGeneralSaveModel
{
    /// <summary>Server time of this save (seconds since 1970).</summary>
    public int timestamp;
    public int finishVideoPowerUpTimestamp;
    public bool videoPrizeToCollect;
    public int videosWatchedForAdCampaign;
    public bool noAdsMode;
    public int videosWatchedForNoAdsPopup;
    public int noAdsPopupTimestamp;
    public int goldenStatueTimestamp;
    public int generalManagerTimestamp;
    public int finishCompetitionBoosterTimestamp;
    public float competitionMultiplier = 1f;
    public string competitionBoosterId = "";
    public int lastClaimedCompetitionTimestamp;
    public int lastSeasonReminderTimestamp;
    public Dictionary<string, double> statistics = new();
    public float elapsedTime;
    public Dictionary<string, EliteSaveModel> eliteModels = new();
    public MarketingSaveModel marketingModel = new();
    public Dictionary<string, StreetSaveModel> streetGeneratorModels = new();
    public CurrencySaveModel currencyModel = new();
    /// <summary>Three quest slots; null for an empty one.</summary>
    public CurrentQuestModel?[] activeQuests = new CurrentQuestModel?[3];
    public Dictionary<string, GymSaveModel> gymModels = new();
    public Dictionary<string, StatueSaveModel> statues = new();
    public Dictionary<string, SeasonBoosterSaveModel> seasonBoosters = new();
    public Dictionary<string, SeasonSalePersistentModel> seasonSaleModel = new();
}
