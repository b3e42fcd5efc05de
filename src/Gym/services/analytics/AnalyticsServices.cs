using Tarvolin.Core.Analytics;
using Tarvolin.Services.Analytics.Attribution;
using Tarvolin.Services.Consent;

namespace Tarvolin.Services.Analytics;

/// <summary>
/// The analytics services behind the facade, each a stand-in of its own: the game-analytics
/// service, the social network's app events, the install attribution and the product analytics
/// (which the facade gives only the user id; the ad provider writes to it directly).
/// </summary>
public sealed class AnalyticsServices
{
    public const string GAME_ANALYTICS = "game_analytics";
    public const string APP_EVENTS = "app_events";
    public const string ATTRIBUTION = "attribution";
    public const string PRODUCT_ANALYTICS = "product_analytics";

    public AnalyticsServices(IAnalyticsProvider gameAnalytics, IAnalyticsProvider appEvents, IAnalyticsProvider attribution, IAnalyticsProvider productAnalytics)
    {
        GameAnalytics = gameAnalytics;
        AppEvents = appEvents;
        Attribution = attribution;
        ProductAnalytics = productAnalytics;
    }

    public IAnalyticsProvider GameAnalytics { get; }
    public IAnalyticsProvider AppEvents { get; }
    public IAnalyticsProvider Attribution { get; }
    public IAnalyticsProvider ProductAnalytics { get; }

    /// <summary>
    /// The four adapters over their JSON-lines stand-ins in a data folder, gated on the consent; without collectors
    /// or static data (tools and tests).
    /// </summary>
    public static AnalyticsServices JsonLines(string dataFolder, AnalyticsSettings? settings = null, ConsentGate? consent = null, Func<DateTime>? clock = null)
    {
        settings ??= new AnalyticsSettings();
        consent ??= ConsentGate.Open;
        JsonLinesAnalyticsSink Sink(string service) => new(dataFolder, service, consent, clock);
        return new(
            new GameAnalyticsProvider(Sink(GAME_ANALYTICS), settings),
            new FacebookAnalyticsProvider(Sink(APP_EVENTS), settings),
            new AppsFlyerAnalyticsProvider(Sink(ATTRIBUTION), new AppsFlyerSettings(), settings, () => null, () => "", ""),
            new FirebaseAnalyticsProvider(Sink(PRODUCT_ANALYTICS), consent));
    }
}
