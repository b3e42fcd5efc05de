/*
 * Names the integers found in a call's errorCode, so that callers compare with a name instead of a
 * number. The class holds constants only; WebCallJsonEngine sets two of them itself,
 * ConnectionError and UnexpectedException. The buildings codes take their values from
 * BuildingErrorCodes, apart from one literal. In the module blocks, integer division by 100 gives
 * the block: 1402 / 100 = 14, incremental sales. Constants are compiled into the code that uses
 * them, so a changed value reaches another assembly only when that one is rebuilt.
 */
using BuildingRules;
namespace Tarvolin.Server;

/// <summary>
/// The game server's error codes as named integers, grouped by module in blocks of one hundred;
/// most blocks begin with the module's neutral code (…None). Codes of the other games that share
/// the server are not named here.
/// </summary>
public static class ErrorCodes
{
    // General
    public const int NotImplemented = -1;
    public const int ResultFatalError = 0;
    /// <summary>
    /// WebCallJsonEngine does not use this code to recognise a success: it compares the call's
    /// result with eResult.RESULT_OK, and hands errorCode on only with a failure.
    /// </summary>
    public const int ResultOK = 1;
    public const int ResultCallError = 2;
    /// <summary>
    /// Set by WebCallJsonEngine when a reply reports success but lacks a required member; the call
    /// is then processed as a failure.
    /// </summary>
    public const int UnexpectedException = 3;
    /// <summary>
    /// Set by WebCallJsonEngine when leftTries reaches zero: with three tries, two network failures
    /// send the call again and the third ends it with this code.
    /// </summary>
    public const int ConnectionError = 4;
    public const int ErrorDownloadingGameData = 5;
    public const int UserBanned = 6;
    public const int BadSign = 10;
    public const int BadParameters = 11;
    public const int ClientVersionRequireUpdate = 12;
    public const int ServerUnderMaintenance = 13;
    /// <summary>
    /// The neutral code of the general block stands at its end; 0, the place where many other
    /// blocks put theirs, is ResultFatalError.
    /// </summary>
    public const int None = 99;

    // Session
    public const int ResultSessionNotFound = 100;
    public const int ResultSessionAnotherDevice = 101;

    // Buildings
    public const int BuildingsNone = BuildingErrorCodes.BuildingsNone;
    public const int BuildingsNoResources = BuildingErrorCodes.BuildingsNoResources;
    public const int BuildingsInvalidOperation = BuildingErrorCodes.BuildingsInvalidOperation;
    public const int BuildingsInvalidDefinition = BuildingErrorCodes.BuildingsInvalidDefinition;
    public const int BuildingsMainBuildingMissing = BuildingErrorCodes.BuildingsMainBuildingMissing;
    public const int BuildingsInvalidMainBuildingLevel = BuildingErrorCodes.BuildingsInvalidMainBuildingLevel;
    public const int BuildingsMaxQuantityReached = BuildingErrorCodes.BuildingsMaxQuantityReached;
    public const int BuildingsMaxLevelReached = BuildingErrorCodes.BuildingsMaxLevelReached;
    public const int BuildingsInvalidTemplateId = BuildingErrorCodes.BuildingsInvalidTemplateId;
    public const int BuildingsNoProduction = BuildingErrorCodes.BuildingsNoProduction;
    public const int BuildingsInvalidInstanceId = BuildingErrorCodes.BuildingsInvalidInstanceId;
    public const int BuildingsInvalidId = BuildingErrorCodes.BuildingsInvalidId;
    public const int BuildingUsedId = BuildingErrorCodes.BuildingUsedId;
    public const int BuildingStateInvalid = BuildingErrorCodes.BuildingStateInvalid;
    public const int BuildingsWorkerNotAvailable = BuildingErrorCodes.BuildingsWorkerNotAvailable;
    public const int BuildingsMaxWorkersUsed = BuildingErrorCodes.BuildingsMaxWorkersUsed;
    /// <summary>
    /// A literal, unlike the names above. It is block 200 plus 50, the offset at which several
    /// other modules keep their invalid-time code: 350, 550, 650, 1850.
    /// </summary>
    public const int BuildingsInvalidTime = 250;

    // Items and skills
    public const int ItemsNone = 300;
    public const int ItemsNotStackable = 301;
    public const int ItemsInvalidOperation = 302;
    public const int ItemsNoQuantity = 304;
    public const int ItemsUnknownError = 310;
    /// <summary>
    /// Offsets 11 and 13, for an invalid template id and instance id, recur across modules: 311 and
    /// 313 here, 511 and 513 for the inventory, 611 and 613 for characters, 1811 and 1813 for
    /// chests.
    /// </summary>
    public const int ItemsInvalidTemplateId = 311;
    public const int ItemsInvalidInstanceId = 313;
    public const int ItemsInvalidTime = 350;
    public const int ItemsCraftingInsufficientItems = 351;
    public const int ItemsSourceItemNotFound = 352;
    public const int ItemsCraftingNotEnoughResources = 353;
    public const int ItemsNotUpgradable = 354;
    /// <summary>
    /// A second neutral code inside block 300, so a search at multiples of one hundred finds
    /// ItemsNone but not this one.
    /// </summary>
    public const int SkillsNone = 355;
    public const int SkillsNotUpgradable = 356;
    public const int SkillsSourceItemNotFound = 357;
    public const int SkillResourceNoQuantity = 358;

    // User load
    public const int UnableToLoadUser = 400;

    // Inventory
    public const int InventoryNone = 500;
    public const int InventoryInvalidItem = 501;
    public const int InventoryFull = 507;
    public const int InventoryInvalidTemplateId = 511;
    public const int InventoryInvalidSlot = 512;
    public const int InventoryInvalidInstanceId = 513;
    public const int InventoryInvalidTime = 550;

    // Characters
    public const int CharacterNone = 600;
    public const int CharacterNoResources = 601;
    public const int CharacterNoFragments = 602;
    public const int CharacterInvalidDefinition = 603;
    public const int CharacterMaxLevelNeeded = 605;
    public const int CharacterMaxRarityReached = 607;
    public const int CharacterUnknownError = 610;
    public const int CharacterInvalidTemplateId = 611;
    public const int CharacterInvalidInstanceId = 613;
    public const int CharacterInvalidTime = 650;

    // Gachas and spins
    public const int GachaNotFound = 700;
    public const int GachaConfigurationNotFound = 701;
    public const int SpinsConfigurationNotFound = 702;
    public const int SpinNotFound = 703;
    public const int SpinNotEnoughResources = 704;
    public const int SpinNotActive = 705;
    public const int SpinInvalidDate = 706;

    // Purchases
    public const int InAppNotFound = 800;
    public const int InGameNotFound = 801;
    public const int InGameInsufficientResources = 802;

    // User
    public const int UsedOrInvalidNick = 900;
    public const int UserAlreadyHasNick = 901;
    public const int UserUnknownResource = 902;
    public const int UserResourcePremiumNotFound = 903;
    public const int UserFillWarehouseInsufficientPremium = 904;
    public const int UserFillAlreadyMax = 905;
    /// <summary>The server refuses a video gem prize inside the wait after the last one or past the day's maximum.</summary>
    public const int VideoPrizeNotAvailable = 906;

    // Player creation
    public const int ResultBIErrorCreatePlayerError = 1000;

    // Quests
    public const int QuestsNotFound = 1100;
    public const int QuestsNotComplete = 1101;
    public const int QuestsUnableToClaimUnknown = 1102;
    public const int QuestsAlreadyClaimed = 1103;

    // Inbox
    public const int InBoxOk = 1200;
    public const int InBoxMessageNotFound = 1201;
    public const int InBoxMessageHasNoRewards = 1202;

    // Sales
    public const int SaleTierNotFound = 1301;
    public const int SaleNotFound = 1302;
    public const int SaleIndexInvalid = 1303;

    // Incremental sales
    public const int IncrementalSaleNotFound = 1401;
    public const int IncrementalSaleNotEnoughtResources = 1402;
    public const int IncrementalSalePurchaseLimitReached = 1403;

    // Friends
    public const int FriendsInvalidUser = 1500;
    /// <summary>
    /// Three codes in this block report a reached friend limit, 1501, 1505 and 1507, so a test for
    /// one does not catch the others.
    /// </summary>
    public const int FriendsMaxFriendsReached = 1501;
    public const int FriendsUserAlreadyFriend = 1502;
    public const int FriendsUserAlreadyPending = 1503;
    public const int FriendsUserNotPending = 1504;
    public const int FriendsOtherMaxFriendsReached = 1505;
    public const int FriendsNotFriends = 1506;
    public const int FriendsTodayMaxFriendsReached = 1507;

    // Combat log
    public const int CombatLogNone = 1600;
    public const int CombatLogInvalidRevengeId = 1601;
    public const int CombatLogCombatCannotBeAvenged = 1602;
    public const int CombatLogRevengeInvalidOpponent = 1603;

    // Clans
    public const int ClanNone = 1700;
    public const int ClanCreateInvalidName = 1701;
    public const int ClanCreateNameAlreadyUsed = 1702;
    public const int ClanCreateNotEnoughLevel = 1703;
    public const int ClanCreateNotEnoughResources = 1704;
    public const int ClanUserAlreadyBelongsToAClan = 1705;
    public const int ClanUserMustWaitAfterJoinOrBeExpelled = 1706;
    public const int ClanNotInClan = 1707;
    public const int ClanNotEnoughtPermissions = 1708;
    public const int ClanDoesNotExists = 1709;
    public const int ClanJoinMemberLimitReached = 1710;

    // Chests
    public const int ChestsNone = 1800;
    public const int ChestsNotEnoughResources = 1801;
    public const int ChestsInvalidTemplateId = 1811;
    public const int ChestsInvalidInstanceId = 1813;
    public const int ChestsInvalidState = 1816;
    public const int ChestsInvalidTime = 1850;

    // Social links
    public const int SocialNetworkLinkNone = 1900;
    public const int SocialNetworkLinkAlreadyExists = 1901;
    public const int SocialNetworkLinkDoesNotExist = 1902;

    // Skins
    public const int SkinNone = 2000;
    public const int SkinInvalidOperation = 2002;
    public const int SkinInvalidTemplateId = 2011;
    public const int SkinInvalidTime = 2050;

    // Flash sales
    public const int FlashSalesNone = 2100;
    public const int FlashSalesInvalidId = 2101;
    public const int FlashSalesInvalidStaticId = 2102;

    // Cross-promotion zone
    public const int TarvzoneInvalidCampaignId = 2201;

    // Shared game blocks
    public const int FennistrikeBattleNone = 40000;
    public const int FennistrikeBattleInvalidTime = 40001;
    public const int FennistrikeBattleInvalidEnemy = 40002;
    public const int FennistrikeBattleEnoughResources = 40003;
    public const int FennistrikeBattleInvalidToken = 40004;
    public const int FennistrikeBattleAttackingHimself = 40005;
    public const int FennistrikeBattleEndDataDoesNotMatch = 40006;
    public const int FennistrikeInvalidChapter = 40007;
    public const int FennistrikeInvalidLevel = 40008;
    public const int FennistrikeNotEnoughLives = 40009;
    public const int FennistrikeNotEnoughPotions = 40100;
    public const int FennistrikeNotEnoughGold = 40101;
    public const int FennistrikeMaxLevelReached = 40102;
    /// <summary>
    /// No neutral code is named for this group. Its template id and time codes keep the offsets 11
    /// and 50 (50011, 50050), whereas the group above has its invalid time at 40001.
    /// </summary>
    public const int MarrowlakeNotEnoughResources = 50001;
    public const int MarrowlakeMaxLevelReached = 50007;
    public const int MarrowlakeInvalidTemplateId = 50011;
    public const int MarrowlakeInvalidTime = 50050;
}
