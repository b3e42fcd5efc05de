using Tarvolin.Core.Analytics;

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

    /// <summary>The four JSON-lines stand-ins in a data folder, each taking the event classes its service maps.</summary>
    public static AnalyticsServices JsonLines(string dataFolder, Func<DateTime>? clock = null) => new(
        new JsonLinesAnalyticsProvider(dataFolder, clock, GAME_ANALYTICS, e => e is DesignEvent or BusinessEvent or ResourceEvent or ErrorEvent or VideoAdEvent),
        new JsonLinesAnalyticsProvider(dataFolder, clock, APP_EVENTS, e => e is BusinessEvent or CompleteRegistrationEvent or TutorialCompletionEvent
            or CheckoutInitiatedEvent or RateEvent or AchievementUnlockedEvent or MilestoneNamedEvent),
        new JsonLinesAnalyticsProvider(dataFolder, clock, ATTRIBUTION, IsAttributed),
        new JsonLinesAnalyticsProvider(dataFolder, clock, PRODUCT_ANALYTICS));

    // What the attribution service maps; a resource event only when premium currency was spent.
    private static bool IsAttributed(IAnalyticsEvent e) => e switch
    {
        ResourceEvent resource => resource.OperationType == ResourceEvent.EType.Substraction && resource.ResourceType == PREMIUM_RESOURCE,
        DesignEvent or BusinessEvent or LevelAchievedEvent or CompleteRegistrationEvent or TutorialCompletionEvent or RateEvent
            or AchievementUnlockedEvent or SocialShareEvent or SocialInviteEvent or LoginEvent or OpenedFromPushNotificationEvent
            or ImpressionDataAdEvent or MilestoneNamedEvent => true,
        _ => false,
    };

    /// <summary>The premium resource whose spending the attribution service counts.</summary>
    public const string PREMIUM_RESOURCE = "gems";
}
