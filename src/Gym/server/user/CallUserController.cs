using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;
using Tarvolin.Services.Analytics;

namespace Tarvolin.Server;

/// <summary>Makes the user-level server calls: registration, login and the profile operations.</summary>
public class CallUserController : ICallUserController
{
    private readonly IMessageBusGlobalSubscriber _dispatcher;
    private readonly IAnalyticsProvider _analyticsProvider;
    private readonly CallFactory _callFactory;
    private readonly DeviceIdentity _device;
    private readonly IGameStaticModel _gameData;
    private readonly UserModel _player;

    public CallUserController(IMessageBusGlobalSubscriber dispatcher, IAnalyticsProvider analyticsProvider, CallFactory callFactory,
        DeviceIdentity device, IGameStaticModel gameData, UserModel player)
    {
        _dispatcher = dispatcher;
        _analyticsProvider = analyticsProvider;
        _callFactory = callFactory;
        _device = device;
        _gameData = gameData;
        _player = player;
    }

    public void Register(Action? actionRegisterCompleted, Action<int, int>? actionRegisterFailed, GeoIpResult geoData)
    {
        _analyticsProvider.SendEvent(new DesignEvent("TRY_REGISTER"));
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
        call.appsflyer_id = _device.AttributionId;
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

    private void SendRegistrationAnalytics()
    {
        foreach (string resourceId in _gameData.Resources)
        {
            int amount = _player.GetResource(resourceId)?.Value ?? 0;
            if (amount > 0)
                _analyticsProvider.SendEvent(new DesignEvent("START", new Dictionary<string, string> { ["flow"] = "START", ["item"] = "START", ["resource"] = resourceId }, ["Resource", "Addition"], amount));
        }
        _analyticsProvider.SetUserId(_player.id_user);
        _analyticsProvider.SendEvent(new DesignEvent("REGISTRATION_COMPLETE"));
        if (!string.IsNullOrEmpty(_player.ServerAppsflyerId))
            _analyticsProvider.SendEvent(new DesignEvent("ATT:REGISTER"));
    }
}
