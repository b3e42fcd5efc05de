using Tarvolin.Core.Analytics;
using Tarvolin.Core.Data;
using Tarvolin.Server;
using Tarvolin.Services.Timing;

namespace Tarvolin.Services.Analytics.Attribution;

/// <summary>
/// Asks the game server to resolve where this install came from until it knows the campaign: the game variable
/// "try_to_attribute" is the seconds it may keep trying, one try every 30 s (300 gives at most ten), the first at
/// once; a try without an attribution id still uses up its 30 s. The replies are not examined here.
/// </summary>
public sealed class GymAppsFlyerAttributionSystem : IDisposable
{
    public const string TRY_TO_ATTRIBUTE_GAME_VARIABLE = "try_to_attribute";
    public const float WAIT_SECONDS = 30f;

    private readonly UserModel _userModel;
    private readonly IGameDynamicModel _gameDynamicModel;
    private readonly CallFactory _callFactory;
    private readonly IAnalyticsAppsFlyerInfo _attribution;
    private readonly IDelayedCalls _delayedCalls;
    private IDisposable? _wait;
    private long _remaining;

    public GymAppsFlyerAttributionSystem(UserModel userModel, IGameDynamicModel gameDynamicModel, CallFactory callFactory,
        IAnalyticsAppsFlyerInfo attribution, IDelayedCalls delayedCalls)
    {
        _userModel = userModel;
        _gameDynamicModel = gameDynamicModel;
        _callFactory = callFactory;
        _attribution = attribution;
        _delayedCalls = delayedCalls;
    }

    /// <summary>Whether the retries are still running.</summary>
    public bool IsRunning => _wait is not null;

    /// <summary>Stops a running retry and starts again from the game variable.</summary>
    public void Initialize()
    {
        Dispose();
        _remaining = _gameDynamicModel.GetVariableLong(TRY_TO_ATTRIBUTE_GAME_VARIABLE, 0);
        Try();
    }

    public void Dispose()
    {
        _wait?.Dispose();
        _wait = null;
    }

    private void Try()
    {
        _wait = null;
        if (_remaining <= 0 || !string.IsNullOrEmpty(_userModel.Campaign)) return;
        var id = _attribution.GetAppsFlyerId();
        if (!string.IsNullOrEmpty(id) && _callFactory.Create<CallResolveAttribution>() is { } call)
        {
            call.AppsFlyerId = id;
            call.ResolveTestAB = 1;
            call.Call(null, null);
        }
        _remaining -= (long)WAIT_SECONDS;
        _wait = _delayedCalls.After(WAIT_SECONDS, Try);
    }
}
