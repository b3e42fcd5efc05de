namespace Tarvolin.Gym.Models;

/// <summary>
/// The runtime root of the game state: the general values and one <see cref="GymModel"/> per gym
/// ("MAIN" always, "SEASON" while a season gym exists). Owned by the gym system and rebuilt from
/// the save at every initialisation. Its per-gym readings (production, capacity, area neighbours) are in
/// <see cref="GymReadings"/>.
/// </summary>
public sealed class GymGeneralModel
{
    public const string MAIN_GYM_ID = "MAIN";
    public const string SEASON_GYM_ID = "SEASON";
    public const string ZONE_CONTROLLER = "ZoneController";
    public const string CLASS_CONTROLLER = "ClassController";
    public const string ENTRY_CONTROLLER = "EntryController";
    public const string RINK_CONTROLLER = "RinkController";
    public const string LOCKER_ID = "LOCKERS";
    public const string PARKING_ID = "PARKING_BIKE";
    public const string ELITE_ROOM_ID = "ELITE_ROOM";
    public const string ELITE_ROOM_TUTORIAL_ID = "ELITE_ROOM_TUTORIAL";
    public const string ENTRY_ID = "ENTRY";
    public const int ACTIVE_QUEST_SLOTS = 3;

    /// <summary>Server time of the last save.</summary>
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
    /// <summary>The game's statistics by name (the quests read them).</summary>
    public Dictionary<string, double> statistics = new();
    /// <summary>The three active quest slots (an entry is null while empty), saved with the game.</summary>
    public Save.CurrentQuestModel?[] activeQuests = new Save.CurrentQuestModel?[ACTIVE_QUEST_SLOTS];
    /// <summary>Seconds of play, grown by every tick of the gym system.</summary>
    public float elapsedTime;
    public Dictionary<string, GymModel> gymModels = new();

    public GymModel? mainGymModel => GetGymModel(MAIN_GYM_ID);

    public GymModel? seasonGymModel => GetGymModel(SEASON_GYM_ID);

    /// <summary>The gym's model; null for an id without a gym.</summary>
    public GymModel? GetGymModel(string gymId) => gymModels.GetValueOrDefault(gymId);
}
