/*
 * Carries out the clan operations and answers through callbacks. Operations with local
 * preconditions check them first; a refusal is logged, answered before the method returns, and
 * reported as false. Otherwise a request is sent and true is returned, which says nothing about
 * the outcome. On success the warehouses are refreshed before any clan is looked up in them, then
 * analytics are sent, and the caller's callback runs last so that it sees the updated state.
 * Failed replies go through Fail.
 */
using System.Globalization;

namespace Tarvolin.Template.Social;

/// <summary>The clan operations: a local refusal answers at once, anything else answers with its reply.</summary>
public sealed partial class ClanSystem
{
    /// <summary>
    /// Codes travel as int because a reply may carry one that the enumeration does not name.
    /// </summary>
    private const int OK = (int)EClanOperationError.None;

    public bool Create(string name, string description, Dictionary<string, string>? visuals, Action<IClan?, int> onServerReply)
    {
        // The first failing check decides the code: a clan member who also lacks the resources is
        // told AlreadyInClan.
        EClanOperationError refusal = IsMember() ? EClanOperationError.AlreadyInClan
            : !HasCreationResources() ? EClanOperationError.NotEnoughResources
            : !HasCreationLevel() ? EClanOperationError.NotEnoughLevel
            : EClanOperationError.None;
        if (refusal != EClanOperationError.None)
            return Refuse(ClanAnalytics.CREATION, (int)refusal, code => onServerReply(null, code));
        // Only a request: the server refuses an id already in use.
        string clanId = "CLAN_" + _player.IdUser + "_" + _player.Time.ToString(CultureInfo.InvariantCulture);
        // Captured before the request, so the cost reported on success comes from the
        // configuration object in use when the clan was asked for.
        var configuration = Configuration;
        _requests.CreateClan(clanId, name, description, visuals, () =>
        {
            RefreshWarehouses();
            // The lookup can give null, which is passed on together with OK, so the callback has
            // to check the clan as well as the code.
            IClan? clan = _clansWarehouse.Find(clanId);
            RefreshCache(clan, true);
            _analytics.Succeeded(ClanAnalytics.CREATION, new Dictionary<string, string> { ["name"] = name });
            // A free creation sends no resource event.
            if (configuration.clan_creation_resource_amount > 0)
                _analytics.CreationCost(configuration.clan_creation_resource, configuration.clan_creation_resource_amount);
            onServerReply(clan, OK);
        }, code => Fail(ClanAnalytics.CREATION, code, failed => onServerReply(null, failed)));
        return true;
    }

    /// <summary>
    /// Nothing is checked locally: the name goes to the server as given, and the result is true.
    /// </summary>
    public bool Find(string fuzzyName, Action<List<IClan>?, int> onServerReply)
    {
        _requests.FindClan(fuzzyName,
            clanIds => Found(clanIds, ClanAnalytics.FIND, new Dictionary<string, string> { ["name"] = fuzzyName }, onServerReply),
            code => Fail(ClanAnalytics.FIND, code, failed => onServerReply(null, failed)));
        return true;
    }

    public bool FindSuggestions(Action<List<IClan>?, int> onServerReply)
    {
        _requests.FindSuggestions(clanIds => Found(clanIds, ClanAnalytics.FIND_SUGGESTIONS, null, onServerReply),
            code => Fail(ClanAnalytics.FIND_SUGGESTIONS, code, failed => onServerReply(null, failed)));
        return true;
    }

    public bool GetClan(string clanId, Action<IClan?, int> onServerReply)
    {
        var parameters = new Dictionary<string, string> { ["clanId"] = clanId };
        // A clan that is cached and still valid is answered before the method returns, without a
        // request, yet still counts as a success in analytics.
        if (_clansWarehouse.Find(clanId) is { } cached && IsCacheValid(cached))
        {
            _analytics.Succeeded(ClanAnalytics.GET_INFO, parameters);
            onServerReply(cached, OK);
            return true;
        }
        _requests.GetClanInfo(clanId, () =>
        {
            RefreshWarehouses();
            // A successful reply that leaves the clan out of the warehouse is treated as a
            // failure, so OK here comes with a clan.
            if (_clansWarehouse.Find(clanId) is not { } clan)
            {
                Fail(ClanAnalytics.GET_INFO, (int)EClanOperationError.NoClanFound, failed => onServerReply(null, failed));
                return;
            }
            RefreshCache(clan, true);
            _analytics.Succeeded(ClanAnalytics.GET_INFO, parameters);
            onServerReply(clan, OK);
        }, code => Fail(ClanAnalytics.GET_INFO, code, failed => onServerReply(null, failed)));
        return true;
    }

    public bool Join(string clanId, Action<IClan?, int> onServerReply)
    {
        // Membership is tested before the exit delay. A remaining time of exactly 0 no longer
        // blocks joining.
        EClanOperationError refusal = IsMember() ? EClanOperationError.AlreadyInClan
            : CalculateRemainigTimeToJoin() > 0 ? EClanOperationError.ExitDelayNotExpired
            : EClanOperationError.None;
        if (refusal != EClanOperationError.None)
            return Refuse(ClanAnalytics.JOIN, (int)refusal, code => onServerReply(null, code));
        _requests.JoinClan(clanId, () =>
        {
            RefreshWarehouses();
            if (_clansWarehouse.Find(clanId) is not { } clan)
            {
                Fail(ClanAnalytics.JOIN, (int)EClanOperationError.NoClanFound, failed => onServerReply(null, failed));
                return;
            }
            RefreshCache(clan, true);
            // Notified only after the refresh, so a subscriber that reads the warehouses finds the
            // joined clan there.
            _messageBus.Notify(new ClanMemberJoinEvent(clanId));
            _analytics.Succeeded(ClanAnalytics.JOIN, new Dictionary<string, string> { ["clanId"] = clanId });
            onServerReply(clan, OK);
        }, code => Fail(ClanAnalytics.JOIN, code, failed => onServerReply(null, failed)));
        return true;
    }

    /// <summary>The given id is not compared with the player's clan: the server decides which clan is left.</summary>
    public bool Leave(string clanId, Action<int> onServerReply)
    {
        if (!IsMember())
            return Refuse(ClanAnalytics.LEAVE, (int)EClanOperationError.NotInClan, onServerReply);
        // Unlike the other replies, this one looks up no clan and touches no cache entry; the
        // event carries the id the caller passed.
        _requests.LeaveClan(clanId, () =>
        {
            RefreshWarehouses();
            _messageBus.Notify(new ClanMemberLeaveEvent(clanId));
            _analytics.Succeeded(ClanAnalytics.LEAVE, new Dictionary<string, string> { ["clanId"] = clanId });
            onServerReply(OK);
        }, code => Fail(ClanAnalytics.LEAVE, code, onServerReply));
        return true;
    }

    /// <summary>Both checks concern the player's own clan, not <paramref name="clanId"/>.</summary>
    public bool KickPlayer(string clanId, string userId, Action<int> onServerReply)
    {
        // Membership comes first, so a player without a clan gets NotInClan rather than
        // NotEnoughPermissions.
        EClanOperationError refusal = !IsMember() ? EClanOperationError.NotInClan
            : !IsLeader() ? EClanOperationError.NotEnoughPermissions
            : EClanOperationError.None;
        if (refusal != EClanOperationError.None)
            return Refuse(ClanAnalytics.KICK_PLAYER, (int)refusal, onServerReply);
        _requests.KickPlayer(clanId, userId, () =>
        {
            RefreshWarehouses();
            // The lookup result is handed over unchecked, so RefreshCache has to accept null.
            RefreshCache(_clansWarehouse.Find(clanId), true);
            _analytics.Succeeded(ClanAnalytics.KICK_PLAYER, new Dictionary<string, string> { ["clanId"] = clanId, ["userId"] = userId });
            onServerReply(OK);
        }, code => Fail(ClanAnalytics.KICK_PLAYER, code, onServerReply));
        return true;
    }

    public bool UpdateDetails(string? description, Dictionary<string, string>? visuals, Action<IClan?, int> onServerReply)
    {
        EClanOperationError refusal = !IsMember() ? EClanOperationError.NotInClan
            : !IsLeader() ? EClanOperationError.NotEnoughPermissions
            : EClanOperationError.None;
        if (refusal != EClanOperationError.None)
            return Refuse(ClanAnalytics.UPDATE_DETAILS, (int)refusal, code => onServerReply(null, code));
        // Null and empty descriptions are both sent as null, so an empty text never reaches the
        // request.
        _requests.UpdateClanDetails(string.IsNullOrEmpty(description) ? null : description, visuals, () =>
        {
            RefreshWarehouses();
            // No clan id is passed in, so the player's own is used, read when the reply arrives
            // and after the refresh.
            IClan? clan = _clansWarehouse.Find(_player.ClanId);
            RefreshCache(clan, true);
            _analytics.Succeeded(ClanAnalytics.UPDATE_DETAILS);
            onServerReply(clan, OK);
        }, code => Fail(ClanAnalytics.UPDATE_DETAILS, code, failed => onServerReply(null, failed)));
        return true;
    }

    public bool UpdateDescription(string description, Action<IClan?, int> onServerReply) => UpdateDetails(description, null, onServerReply);

    /// <summary>
    /// The empty description becomes null in UpdateDetails, so only the visuals carry a value.
    /// </summary>
    public bool UpdateVisuals(Dictionary<string, string> visuals, Action<IClan?, int> onServerReply) => UpdateDetails("", visuals, onServerReply);

    /// <summary>
    /// Shared ending of both searches: turns the replied ids into clans, keeping their order.
    /// </summary>
    private void Found(List<string>? clanIds, string operation, Dictionary<string, string>? parameters, Action<List<IClan>?, int> onServerReply)
    {
        RefreshWarehouses();
        var clans = new List<IClan>();
        // A null list counts as an empty one: the search succeeds with no clans rather than
        // failing.
        foreach (string id in clanIds ?? new List<string>())
        {
            // Ids the warehouse does not hold are dropped silently, so three ids with one unknown
            // give two clans.
            if (_clansWarehouse.Find(id) is { } clan)
                clans.Add(clan);
        }
        // Search results are partial, so a clan found here is asked again by GetClan.
        foreach (IClan clan in clans)
            RefreshCache(clan, false);
        _analytics.Succeeded(operation, parameters);
        onServerReply(clans, OK);
    }

    /// <summary>
    /// Logs the refusal and runs the callback before returning, so callers can return its false
    /// directly. The operation must be a key of the failure texts in ClanAnalytics, or the lookup
    /// there throws before the callback is answered.
    /// </summary>
    private bool Refuse(string operation, int code, Action<int> answer)
    {
        _analytics.Failed(operation, code);
        answer(code);
        return false;
    }

    /// <summary>
    /// Returns nothing, unlike Refuse, because it runs inside a reply, when the operation's own
    /// result has no more use. The same rule on operation names applies.
    /// </summary>
    private void Fail(string operation, int code, Action<int> answer)
    {
        _analytics.Failed(operation, code);
        answer(code);
    }
}
