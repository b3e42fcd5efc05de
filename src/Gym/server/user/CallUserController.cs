using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Server;

/// <summary>
/// Makes the user-level server calls: registration, login and the profile operations (nick,
/// avatar, warehouse filling, conversion, attribution). A call class whose factory is not bound
/// fails at once with <see cref="ErrorCodes.NotImplemented"/>.
/// </summary>
public class CallUserController : ICallUserController
{
    /// <summary>The flow and item of the resources a new account starts with.</summary>
    public const string REGISTRATION_FLOW = "START";

    private readonly IMessageBusGlobalSubscriber _dispatcher;
    private readonly IAnalyticsProvider _analyticsProvider;
    private readonly CallFactory _callFactory;
    private readonly DeviceIdentity _device;
    private readonly IGameStaticModel _gameData;
    private readonly UserModel _player;
    private readonly IAnalyticsAppsFlyerInfo? _appsflyerInfo;

    /// <param name="appsflyerInfo">The attribution service, whose id registration and <see cref="ResolveAttribution"/> send;
    /// without one the id is empty, as it is while the service has not started.</param>
    public CallUserController(IMessageBusGlobalSubscriber dispatcher, IAnalyticsProvider analyticsProvider, CallFactory callFactory,
        DeviceIdentity device, IGameStaticModel gameData, UserModel player, IAnalyticsAppsFlyerInfo? appsflyerInfo = null)
    {
        _appsflyerInfo = appsflyerInfo;
        _dispatcher = dispatcher;
        _analyticsProvider = analyticsProvider;
        _callFactory = callFactory;
        _device = device;
        _gameData = gameData;
        _player = player;
        _appsflyerInfo = appsflyerInfo;
    }

    public void Register(Action? actionRegisterCompleted, Action<int, int>? actionRegisterFailed, GeoIpResult geoData)
    {
        // The attempt is the attribution service's alone.
        _analyticsProvider.SendEventToAppsflyer(new DesignEvent("TRY_REGISTER"));
        var call = _callFactory.Create<CallUserRegister>();
        if (call is null)
        {
            actionRegisterFailed?.Invoke((int)CallBase.eResult.RESULT_FATAL_ERROR, ErrorCodes.NotImplemented);
            return;
        }
        call.lang = _device.Language;
        call.country = geoData.geoip_countryCode;
        call.IDFA = _device.AdvertisingId;
        call.IDFV = _device.VendorId;
        call.appsflyer_id = AppsFlyerId;
        call.Call(_ =>
        {
            SendRegistrationAnalytics();
            actionRegisterCompleted?.Invoke();
            _dispatcher.Notify(new EventUserLoaded());
        }, failed => actionRegisterFailed?.Invoke(failed.result, failed.errorCode));
    }

    public void Login(Action? actionLoginCompleted, Action<int, int>? actionLoginFailed, GeoIpResult geoData)
    {
        var call = _callFactory.Create<CallUserLogin>();
        if (call is null)
        {
            actionLoginFailed?.Invoke((int)CallBase.eResult.RESULT_FATAL_ERROR, ErrorCodes.NotImplemented);
            return;
        }
        call.lang = _device.Language;
        call.country = geoData.geoip_countryCode;
        call.IDFA = _device.AdvertisingId;
        call.IDFV = _device.VendorId;
        call.Call(_ =>
        {
            actionLoginCompleted?.Invoke();
            _dispatcher.Notify(new EventUserLoaded());
        }, failed => actionLoginFailed?.Invoke(failed.result, failed.errorCode));
    }

    public string GetSolcialNetwork() => "GooglePlay";

    /// <summary>Gives the user a new display name ("User/UpdateNick").</summary>
    public void ChangeNick(string newNick, Action? actionOk, Action<int>? actionFail)
    {
        var call = _callFactory.Create<CallUpdateNick>();
        if (call is null)
        {
            actionFail?.Invoke(ErrorCodes.NotImplemented);
            return;
        }
        call.nick = newNick;
        Send(call, actionOk, actionFail);
    }

    /// <summary>Picks the user's avatar ("User/ChangeAvatar"); a success is told to analytics before <paramref name="actionOk"/>.</summary>
    public void ChangeAvatar(string newAvatar, Action? actionOk, Action<int>? actionFail)
    {
        var call = _callFactory.Create<CallChangeAvatar>();
        if (call is null)
        {
            actionFail?.Invoke(ErrorCodes.NotImplemented);
            return;
        }
        call.Avatar = newAvatar;
        Send(call, () =>
        {
            _analyticsProvider.SendEvent(new DesignEvent("PLAYER:AVATAR_CHANGE"));
            actionOk?.Invoke();
        }, actionFail);
    }

    /// <summary>Fills the warehouse of a resource for premium currency ("User/FillWarehouse"); the server prices it.</summary>
    public void FillWarehouse(string resource, Action? onOk, Action<int>? onFail)
    {
        var call = _callFactory.Create<CallUserFillWarehouse>();
        if (call is null)
        {
            onFail?.Invoke(ErrorCodes.NotImplemented);
            return;
        }
        call.resource = resource;
        Send(call, onOk, onFail);
    }

    /// <summary>Buys an amount of a resource with premium currency on the server ("User/ConvertResource"), without a local change.</summary>
    public void ConvertResource(string resource, int amount, Action? onOk, Action<int>? onFail)
    {
        var call = _callFactory.Create<CallUserConvertResource>();
        if (call is null)
        {
            onFail?.Invoke(ErrorCodes.NotImplemented);
            return;
        }
        call.resource = resource;
        call.amount = amount;
        Send(call, onOk, onFail);
    }

    /// <summary>Sends the attribution service's id of this install ("User/ResolveAttribution").</summary>
    public void ResolveAttribution(Action? onOk, Action<int>? onFail)
    {
        var call = _callFactory.Create<CallResolveAttribution>();
        if (call is null)
        {
            onFail?.Invoke(ErrorCodes.NotImplemented);
            return;
        }
        call.AppsFlyerId = AppsFlyerId;
        Send(call, onOk, onFail);
    }

    /// <summary>The attribution service's id at the moment of the call: the login runs before that service starts, so a first registration may send it empty.</summary>
    private string AppsFlyerId => _appsflyerInfo?.GetAppsFlyerId() ?? string.Empty;

    /// <summary>The pattern of the profile operations: success runs the ok callback, failure the fail one with the call's error code.</summary>
    private static void Send(CallBase call, Action? onOk, Action<int>? onFail) =>
        call.Call(_ => onOk?.Invoke(), failed => onFail?.Invoke(failed.errorCode));

    private void SendRegistrationAnalytics()
    {
        foreach (string resourceId in _gameData.Resources)
        {
            int amount = _player.GetResource(resourceId)?.Value ?? 0;
            if (amount > 0)
                _analyticsProvider.SendEvent(new ResourceEvent(ResourceEvent.EType.Addition, REGISTRATION_FLOW, REGISTRATION_FLOW, amount, resourceId));
        }
        _analyticsProvider.SetUserId(_player.id_user);
        _analyticsProvider.SendEvent(new CompleteRegistrationEvent());
        if (!string.IsNullOrEmpty(_player.ServerAppsflyerId))
            _analyticsProvider.SendEvent(new DesignEvent("ATT:REGISTER"));
    }
}
