using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>
/// The facade behind <see cref="IAnalyticsProvider"/>: routes each event by its class to the
/// game-analytics, app-events and install-attribution services. Design events go to the game
/// analytics only (the daily "AWAKE" also to the attribution); every other event goes to all
/// three and the app-events service's answer is returned. Nothing is sent while analytics are off.
/// </summary>
public class AnalyticsController : IAnalyticsProvider, IAnalyticsAppsFlyerInfo
{
    public const string AWAKE_EVENT = "AWAKE";
    public const string INIT_EVENT = "INIT";

    private readonly AnalyticsServices _services;
    private readonly AnalyticsSettings _analyticsSettings;
    private readonly Func<string?> _localUserId;
    private bool _attributionInitialized;

    /// <param name="localUserId">Reads the static model's local user id (empty before the first registration).</param>
    public AnalyticsController(AnalyticsServices services, AnalyticsSettings analyticsSettings, Func<string?>? localUserId = null)
    {
        _services = services;
        _analyticsSettings = analyticsSettings;
        _localUserId = localUserId ?? (() => null);
    }

    /// <summary>
    /// Initialises the game analytics, the app events and (once) the attribution; an installation
    /// that has not registered yet tells the attribution "INIT".
    /// </summary>
    public virtual void Initialize()
    {
        _services.GameAnalytics.Initialize();
        _services.AppEvents.Initialize();
        // The attribution service is set up once; its adapter guards itself too, for the start-up step.
        if (!_attributionInitialized)
        {
            _attributionInitialized = true;
            _services.Attribution.Initialize();
        }
        if (string.IsNullOrEmpty(_localUserId()))
            _services.Attribution.SendEvent(new DesignEvent(INIT_EVENT, new Dictionary<string, string>(), null, 0f));
    }

    /// <summary>The attribution and the product analytics get the id; the two others are not told.</summary>
    public void SetUserId(string userId)
    {
        _services.Attribution.SetUserId(userId);
        _services.ProductAnalytics.SetUserId(userId);
    }

    /// <summary>Does nothing: the services take the currency with each purchase.</summary>
    public void SetCurrencyCode(string currencyCode)
    {
    }

    public virtual void Resume() => _services.AppEvents.Resume();

    public virtual bool SendEvent(IAnalyticsEvent analyticsEvent)
    {
        if (!_analyticsSettings.areAnalyticsEnabled) return true;
        if (analyticsEvent is null) return true;
        _services.GameAnalytics.SendEvent(analyticsEvent);
        if (analyticsEvent is DesignEvent design)
        {
            if (design.Name == AWAKE_EVENT) _services.Attribution.SendEvent(analyticsEvent);
            return true;
        }
        bool result = _services.AppEvents.SendEvent(analyticsEvent);
        _services.Attribution.SendEvent(analyticsEvent);
        return result;
    }

    public bool SendEventToAppsflyer(IAnalyticsEvent analyticsEvent)
    {
        _services.Attribution.SendEvent(analyticsEvent);
        return true;
    }

    /// <summary>The attribution service's id of this install; empty until it is set up.</summary>
    public string GetAppsFlyerId() => (_services.Attribution as IAnalyticsAppsFlyerInfo)?.GetAppsFlyerId() ?? string.Empty;

    /// <summary>Starts the attribution service (once); the start-up step does it in the game.</summary>
    public void StartAppsFlyerAnalytics() => (_services.Attribution as Attribution.AppsFlyerAnalyticsProvider)?.StartAnalytics();
}
