/*
 * Decides locally whether the player may join, create or manage a clan, and keeps the registered
 * clans and their freshness marks. Membership combines the profile's clan id with the member list
 * of the registered clan, so RefreshWarehouses must have registered a clan before anyone counts as
 * its member. The leadership, kick, join and create checks all start from that answer. Limits come
 * from the static configuration and are read again at each check, while ids, dates, resources and
 * the clock come from the player object.
 */
using Platform.Injection;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Collections;
using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;
using Tarvolin.Template.Warehouses;

namespace Tarvolin.Template.Social;

/// <summary>
/// The player's clan service: its local rules (membership, leadership, level, resources, the wait after
/// leaving or being expelled), the registry of live clans made from the dynamic data's clan rows, and
/// a short-lived cache of how fresh each clan's information is. The operations are in the other part
/// of the class. The server applies the same rules again; the local ones only spare a request.
/// </summary>
public sealed partial class ClanSystem : IClanSystem, IInitializable
{
    public const string NO_CLAN = "none";
    public const string MAIN_PLAYER_PREFIX = "MAIN_PLAYER-";
    public const int NO_LEVEL = -1;

    private readonly IClanPlayer _player;
    private readonly IGameDynamicModel _gameDynamicModel;
    private readonly GameSettings _gameSettings;
    private readonly CharacterWarehouse _charactersWarehouse;
    private readonly IGameStaticModel _gameStaticModel;
    private readonly ClanWarehouse _clansWarehouse;
    private readonly ClanFactory _clanFactory;
    private readonly IClanRequests _requests;
    private readonly IMessageBusGlobalSubscriber _messageBus;
    private readonly ClanAnalytics _analytics;
    /// <summary>
    /// Null until Initialize or the first use of Cache creates it, so read it through Cache, which
    /// never yields null.
    /// </summary>
    private ExpirablePartialUniqueList<IClan>? _cachedClanInfo;

    public ClanSystem(IClanPlayer player, IGameDynamicModel gameDynamicModel, GameSettings gameSettings, CharacterWarehouse charactersWarehouse,
        IGameStaticModel gameStaticModel, ClanWarehouse clansWarehouse, ClanFactory clanFactory, IClanRequests requests,
        IMessageBusGlobalSubscriber messageBus, IAnalyticsProvider analyticsProvider)
    {
        _player = player;
        _gameDynamicModel = gameDynamicModel;
        _gameSettings = gameSettings;
        _charactersWarehouse = charactersWarehouse;
        _gameStaticModel = gameStaticModel;
        _clansWarehouse = clansWarehouse;
        _clanFactory = clanFactory;
        _requests = requests;
        _messageBus = messageBus;
        _analytics = new ClanAnalytics(analyticsProvider);
    }

    /// <summary>
    /// Starts an empty cache even if Cache already made one, so earlier freshness marks are
    /// dropped.
    /// </summary>
    public void Initialize() => _cachedClanInfo = new ExpirablePartialUniqueList<IClan>(_player, _gameSettings.CLANS_CACHE_EXPIRATION_TIME);

    private ExpirablePartialUniqueList<IClan> Cache => _cachedClanInfo ??= new ExpirablePartialUniqueList<IClan>(_player, _gameSettings.CLANS_CACHE_EXPIRATION_TIME);

    /// <summary>
    /// Falls back to a default-constructed configuration when the static model is of another type
    /// or holds none, so the rules never meet null.
    /// </summary>
    private ConfigurationStaticModel Configuration => (_gameStaticModel as ICoreStaticRecords)?.GetCoreConfiguration() ?? new ConfigurationStaticModel();

    /// <summary>
    /// An enum variable can hold a number that has no name, such as a cast connection code; the
    /// last arm turns it into UNKNOWN_ERROR instead of throwing.
    /// </summary>
    public static string FromErrorToString(EClanOperationError error) => error switch
    {
        EClanOperationError.ServerUnknownError => "SERVER_UNKOWN_ERROR",
        EClanOperationError.ServerException => "SERVER_EXCEPTION",
        EClanOperationError.None => "NONE",
        EClanOperationError.InvalidName => "INVALID_NAME",
        EClanOperationError.NameAlreadyInUse => "NAME_ALREADY_IN_USE",
        EClanOperationError.NotEnoughLevel => "NOT_ENOUGH_LEVEL",
        EClanOperationError.NotEnoughResources => "NOT_ENOUGH_RESOURCES",
        EClanOperationError.AlreadyInClan => "ALREADY_IN_CLAN",
        EClanOperationError.ExitDelayNotExpired => "EXIT_DELAY_NOT_EXPIRED",
        EClanOperationError.NotInClan => "NOT_IN_CLAN",
        EClanOperationError.NotEnoughPermissions => "NOT_ENOUGH_PERMISSIONS",
        EClanOperationError.NoClanFound => "NO_CLAN_FOUND",
        EClanOperationError.MemberLimitReached => "MEMBER_LIMIT_REACHED",
        _ => "UNKNOWN_ERROR",
    };

    public bool IsMember()
    {
        // Read once, so that the tests and the lookup judge the same id.
        string? clanId = _player.ClanId;
        return !string.IsNullOrEmpty(clanId) && clanId != NO_CLAN && IsMember(_player.IdUser, clanId);
    }

    /// <summary>Reads the registered clan's members, not the keys of its member map.</summary>
    public bool IsMember(string memberId, string clanId) =>
        _clansWarehouse.Find(clanId) is { } clan && clan.Members.Any(member => member.Id == memberId);

    /// <summary>A clan whose leader is not among its members has no leader.</summary>
    public bool IsLeader() =>
        IsMember() && _clansWarehouse.Find(_player.ClanId) is { Leader: { } leader } && leader.Id == _player.IdUser;

    /// <summary>
    /// IsMember goes first because it is true only for a registered clan, which is what permits the
    /// ! on the second lookup.
    /// </summary>
    public bool IsLeader(string memberId, string clanId) =>
        IsMember(memberId, clanId) && _clansWarehouse.Find(clanId)!.LeaderId == memberId;

    public bool CanKickPlayers() => IsMember() && IsLeader();

    public bool CanJoin() => !IsMember() && CalculateRemainigTimeToJoin() <= 0;

    public bool CanCreate() => !IsMember() && HasCreationResources() && HasCreationLevel();

    public int CalculateRemainigTimeToJoin()
    {
        var configuration = Configuration;
        int now = _player.Time;
        // Both waits are in seconds and fall below zero once over. Left at 1000 with 2 hours to
        // wait, at time 5000: 1000 + 7200 - 5000 = 3200 seconds remain.
        int leaveWait = _player.ClanLeaveDate + configuration.clan_join_min_hours * 3600 - now;
        int expelWait = _player.ClanExpelDate + configuration.clan_expel_min_hours * 3600 - now;
        // The longer wait wins, and two finished waits give 0 rather than a negative number: 3200
        // and -900 give 3200, -100 and -900 give 0.
        return leaveWait <= 0 && expelWait <= 0 ? 0 : Math.Max(leaveWait, expelWait);
    }

    /// <summary>Registers a clan for every row of the dynamic data the registry lacks; held clans stay as they are.</summary>
    public void RefreshWarehouses()
    {
        if (_gameDynamicModel is not IClansContainer container)
            return;
        // Walks a copy of the ids, so a change to the container's collection during the loop
        // cannot break the enumeration.
        foreach (string id in container.Clans.ToList())
        {
            if (_clansWarehouse.Find(id) != null || container.GetClan(id) is not { } row)
                continue;
            IClan clan = _clanFactory.Create();
            // The row is attached before registration, so the registry is not handed a clan
            // without data.
            clan.AssociateWith(row);
            _clansWarehouse.Register(id, clan);
        }
        _clansWarehouse.ResolvePending();
    }

    private bool HasCreationResources()
    {
        var configuration = Configuration;
        // With no resource configured, creation is free and the amount is not looked at.
        return string.IsNullOrEmpty(configuration.clan_creation_resource)
            || _player.GetResourceAmount(configuration.clan_creation_resource) >= configuration.clan_creation_resource_amount;
    }

    /// <summary>
    /// The main character is filed under the prefix plus the user id, so user 42 is sought as
    /// MAIN_PLAYER-42. A missing character counts as level -1 and fails a minimum of 0 or more.
    /// </summary>
    private bool HasCreationLevel() =>
        (_charactersWarehouse.Find(MAIN_PLAYER_PREFIX + _player.IdUser)?.Level ?? NO_LEVEL) >= Configuration.clan_creation_min_level;

    private void RefreshCache(IClan? clan, bool complete)
    {
        if (clan is null)
            return;
        // The clan must be in the cache before it is marked, and a clan already there is only
        // marked again.
        if (!Cache.Contains(clan))
            Cache.Add(clan);
        Cache.SetAsUpdated(clan);
        if (complete)
            Cache.SetAsComplete(clan);
        else
            Cache.SetAsPartial(clan);
    }

    /// <summary>
    /// Contains is asked first, so the other two questions concern only a held clan. A partial clan
    /// is not valid, however recent.
    /// </summary>
    private bool IsCacheValid(IClan clan) =>
        Cache.Contains(clan) && Cache.CalculateTimeToExpire(clan) > 0 && Cache.IsComplete(clan);
}
