/*
 * Turns each method of IClanRequests into one server call: Make obtains the typed call from its
 * factory, the property setters add the parameters, and the call is then sent with a success and a
 * failure callback. Requests without a result go through the shared Send helper, while the two
 * searches call directly because they hand back ids. Nothing is kept between requests except the
 * factories.
 */
using Tarvolin.Template.Social;

namespace Tarvolin.Server.Clans;

/// <summary>
/// Sends the clan system's requests through the eight clan request factories, with the parameters in
/// the order the server reads them, and hands back the error code or the found ids.
/// </summary>
public sealed class ClanCallRequests : IClanRequests
{
    private readonly CallCreateClan.Factory _createClanFactory;
    private readonly CallFindClan.Factory _findClanFactory;
    private readonly CallFindClanSuggestions.Factory _findClanSuggestionsFactory;
    private readonly CallGetClanInfo.Factory _getClanInfoFactory;
    private readonly CallJoinClan.Factory _joinClanFactory;
    private readonly CallKickPlayerFromClan.Factory _kickPlayerFactory;
    private readonly CallLeaveClan.Factory _leaveClanFactory;
    private readonly CallUpdateClanDetails.Factory _updateClanDetailsFactory;

    public ClanCallRequests(CallCreateClan.Factory createClanFactory, CallFindClan.Factory findClanFactory,
        CallFindClanSuggestions.Factory findClanSuggestionsFactory, CallGetClanInfo.Factory getClanInfoFactory, CallJoinClan.Factory joinClanFactory,
        CallKickPlayerFromClan.Factory kickPlayerFactory, CallLeaveClan.Factory leaveClanFactory, CallUpdateClanDetails.Factory updateClanDetailsFactory)
    {
        _createClanFactory = createClanFactory;
        _findClanFactory = findClanFactory;
        _findClanSuggestionsFactory = findClanSuggestionsFactory;
        _getClanInfoFactory = getClanInfoFactory;
        _joinClanFactory = joinClanFactory;
        _kickPlayerFactory = kickPlayerFactory;
        _leaveClanFactory = leaveClanFactory;
        _updateClanDetailsFactory = updateClanDetailsFactory;
    }

    /// <summary>
    /// The assignments add the parameters in the order clanId, name, description, visuals, so
    /// reordering these lines reorders the request.
    /// </summary>
    public void CreateClan(string clanId, string name, string description, Dictionary<string, string>? visuals, Action onSuccess, Action<int> onFailure)
    {
        var call = Make<CallCreateClan>(_createClanFactory);
        call.ClanId = clanId;
        call.ClanName = name;
        call.ClanDescription = description;
        // Null visuals become an empty dictionary, so a creation carries the "visuals" parameter
        // in either case, whereas UpdateClanDetails leaves it out on null.
        call.ClanVisuals = visuals ?? new Dictionary<string, string>();
        Send(call, onSuccess, onFailure);
    }

    public void FindClan(string fuzzyName, Action<List<string>?> onSuccess, Action<int> onFailure)
    {
        var call = Make<CallFindClan>(_findClanFactory);
        call.FuzzyName = fuzzyName;
        // The lambda captures the typed call and reads clanIds only when the reply has succeeded,
        // so no cast is needed. A success may still pass null, which callers must tell apart from
        // a failure.
        call.Call(_ => onSuccess(call.clanIds), failed => onFailure(failed.errorCode));
    }

    public void FindSuggestions(Action<List<string>?> onSuccess, Action<int> onFailure)
    {
        var call = Make<CallFindClanSuggestions>(_findClanSuggestionsFactory);
        call.Call(_ => onSuccess(call.clanIds), failed => onFailure(failed.errorCode));
    }

    public void GetClanInfo(string clanId, Action onSuccess, Action<int> onFailure)
    {
        var call = Make<CallGetClanInfo>(_getClanInfoFactory);
        call.ClanId = clanId;
        Send(call, onSuccess, onFailure);
    }

    public void JoinClan(string clanId, Action onSuccess, Action<int> onFailure)
    {
        var call = Make<CallJoinClan>(_joinClanFactory);
        call.ClanId = clanId;
        Send(call, onSuccess, onFailure);
    }

    public void KickPlayer(string clanId, string memberId, Action onSuccess, Action<int> onFailure)
    {
        var call = Make<CallKickPlayerFromClan>(_kickPlayerFactory);
        call.ClanId = clanId;
        call.MemberId = memberId;
        Send(call, onSuccess, onFailure);
    }

    public void LeaveClan(string clanId, Action onSuccess, Action<int> onFailure)
    {
        var call = Make<CallLeaveClan>(_leaveClanFactory);
        call.ClanId = clanId;
        Send(call, onSuccess, onFailure);
    }

    public void UpdateClanDetails(string? description, Dictionary<string, string>? visuals, Action onSuccess, Action<int> onFailure)
    {
        var call = Make<CallUpdateClanDetails>(_updateClanDetailsFactory);
        if (description != null)
            call.Description = description;
        if (visuals != null)
            call.Visuals = visuals;
        Send(call, onSuccess, onFailure);
    }

    /// <summary>
    /// The factory arrives as the general ICallCreator, so the compiler cannot check that T matches
    /// it; pairing a factory with another call type compiles but throws InvalidCastException here.
    /// </summary>
    private static T Make<T>(ICallCreator factory) where T : CallBase => (T)factory.CreateCall();

    /// <summary>
    /// Drops the successful call object, so this suits only requests whose caller needs no data
    /// from the reply; a failure is reduced to its errorCode.
    /// </summary>
    private static void Send(CallBase call, Action onSuccess, Action<int> onFailure) =>
        call.Call(_ => onSuccess(), failed => onFailure(failed.errorCode));
}
