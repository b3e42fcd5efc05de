/*
 * Turns game events into the attribution service's named events and writes them through the given
 * JsonLinesAnalyticsSink. Initialize and StartAnalytics each write one line, once per instance,
 * guarded by a flag. SendEvent stops when analytics are disabled, refreshes the custom data from
 * the three collectors, asks Map for a name and values, and writes it all on one line; a null from
 * Map means the event is skipped. The collectors come through the constructor or the setters, and
 * until all three are present events go out without fresh custom data.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Data;
using Tarvolin.Core.Util;

namespace Tarvolin.Services.Analytics.Attribution;

/// <summary>
/// The install-attribution adapter: set up and started once, it knows the install by its random analytics id,
/// maps the events onto the service's standard names and, before every event, hands the service the custom player
/// data of its three collectors (a missing collector is logged and only skips that data).
/// </summary>
public sealed class AppsFlyerAnalyticsProvider : IAnalyticsProvider, IAnalyticsAppsFlyerInfo
{
    /// <summary>
    /// Versioned writes this key after the caller's values, so a value passed under the same key is
    /// replaced by the app version.
    /// </summary>
    public const string VERSION_PARAMETER = "af_param_1";

    private readonly JsonLinesAnalyticsSink _sink;
    private readonly AnalyticsSettings _analyticsSettings;
    /// <summary>
    /// Called anew for each Substraction resource event, and may answer null; that event is then
    /// not sent.
    /// </summary>
    private readonly Func<IGameStaticModel?> _gameStaticModel;
    private readonly Func<string> _installId;
    private readonly string _appVersion;
    private IAppsFlyerPlayerTagCollector? _playerTagCollector;
    private IAppsFlyerProgressCollector? _progressCollector;
    private IAppsFlyerStatisticsCollector? _statisticsCollector;
    private bool _initialized;
    private bool _started;

    public AppsFlyerAnalyticsProvider(JsonLinesAnalyticsSink sink, AppsFlyerSettings appsFlyerSettings, AnalyticsSettings analyticsSettings,
        Func<IGameStaticModel?> gameStaticModel, Func<string> installId, string appVersion,
        IAppsFlyerPlayerTagCollector? playerTags = null, IAppsFlyerStatisticsCollector? statistics = null, IAppsFlyerProgressCollector? progress = null)
    {
        _sink = sink;
        Settings = appsFlyerSettings;
        _analyticsSettings = analyticsSettings;
        _gameStaticModel = gameStaticModel;
        _installId = installId;
        _appVersion = appVersion;
        _playerTagCollector = playerTags;
        _statisticsCollector = statistics;
        _progressCollector = progress;
    }

    public AppsFlyerSettings Settings { get; }

    public bool IsInitialized => _initialized;

    public bool IsStarted => _started;

    /// <summary>The custom data handed over with the last event (empty before the first).</summary>
    public IReadOnlyDictionary<string, string> AdditionalData { get; private set; } = new Dictionary<string, string>();

    public void Initialize()
    {
        // Repeat calls return here, so one instance writes at most one initialize line.
        // GetAppsFlyerId answers with the install id only after this method has run.
        if (_initialized) return;
        _initialized = true;
        Debug.Log("#AppsFlyer# Initializing for Android.");
        _sink.Write("initialize", "INITIALIZE", new JObject { ["appId"] = Settings.AndroidId, ["collectTcfData"] = true });
        Debug.Log("#AppsFlyer# Initialization done.");
    }

    public void StartAnalytics()
    {
        if (_started) return;
        _started = true;
        _sink.Write("start", "START");
    }

    public void SetUserId(string userId)
    {
        Debug.Log("#AppsFlyer# Setting user ID as " + userId);
        // The sink puts the id on each later line and leaves it out when empty, so null or ""
        // clears it.
        _sink.UserId = userId ?? string.Empty;
    }

    /// <summary>
    /// The code is not kept here: it becomes the name of one "currency" line, while purchases and
    /// ad impressions carry the currency of their own event.
    /// </summary>
    public void SetCurrencyCode(string currencyCode)
    {
        Debug.Log("#AppsFlyer# Setting currency code as " + currencyCode);
        _sink.Write("currency", currencyCode ?? string.Empty);
    }

    public void Resume() { }

    public bool SendEventToAppsflyer(IAnalyticsEvent analyticsEvent) => false;

    /// <summary>The install's id once the service is set up; empty before.</summary>
    public string GetAppsFlyerId() => _initialized ? _installId() : string.Empty;

    public void SetPlayerTagCollector(IAppsFlyerPlayerTagCollector collector) => _playerTagCollector = collector;
    public void SetProgressCollector(IAppsFlyerProgressCollector collector) => _progressCollector = collector;
    public void SetStatisticsCollector(IAppsFlyerStatisticsCollector collector) => _statisticsCollector = collector;

    /// <summary>
    /// Answers true on each path, whether the event was written, unmapped, null or held back by the
    /// settings, so the result does not show that a line exists.
    /// </summary>
    public bool SendEvent(IAnalyticsEvent analyticsEvent)
    {
        if (!_analyticsSettings.areAnalyticsEnabled) return true;
        // Runs before the null and mapping checks, so AdditionalData is renewed even by a call
        // that writes no event.
        RefreshAdditionalData();
        if (analyticsEvent is null) return true;
        if (Map(analyticsEvent) is not { } mapped) return true;
        // The service sends the custom data it holds with each event; the stand-in writes it on the event's line.
        var fields = new JObject { ["values"] = mapped.Values };
        // Left out while no refresh has succeeded; after one, the entries sit under their own key
        // beside "values", so the two sets of names cannot collide.
        if (AdditionalData.Count > 0) fields["additionalData"] = JObject.FromObject(AdditionalData);
        _sink.Write("event", mapped.Name, fields);
        return true;
    }

    /// <summary>The service's event name and values for an event, or null for one it does not take.</summary>
    public (string Name, JObject Values)? Map(IAnalyticsEvent analyticsEvent)
    {
        // Used for the resource price and the two rating values, whose decimal separator therefore
        // follows the running culture; the other numbers in this method are formatted with the
        // invariant culture.
        var current = CultureInfo.CurrentCulture;
        switch (analyticsEvent)
        {
            case BusinessEvent business:
                // Built without Versioned, so a purchase carries no af_param_1. The quantity is
                // the fixed text "1", and the price has a dot as its decimal separator.
                return ("af_purchase", new JObject
                {
                    ["af_content_type"] = business.ItemType,
                    ["af_content_id"] = business.ItemId,
                    ["af_currency"] = business.Currency,
                    ["af_quantity"] = "1",
                    ["af_revenue"] = business.Price.ToString(CultureInfo.InvariantCulture),
                });
            case DesignEvent design:
                return (design.Name.ToDashSeparated(), Versioned());
            case ResourceEvent resource:
                // Null makes SendEvent skip the event, so gains, and spending of a resource that
                // is not the premium one, write no line here.
                if (!IsPremiumSpending(resource)) return null;
                return ("af_spent_credits", Versioned(("af_price", resource.ResourceAmount.ToString(current)),
                    ("af_content_type", resource.ItemType), ("af_content_id", resource.ItemId)));
            case LevelAchievedEvent level:
                return ("af_level_achieved", Versioned(("af_level", level.level.ToString(CultureInfo.InvariantCulture)),
                    ("af_score", level.score.ToString(CultureInfo.InvariantCulture))));
            case CompleteRegistrationEvent:
                return ("af_complete_registration", Versioned());
            case TutorialCompletionEvent tutorial:
                return ("af_tutorial_completion", Versioned(("af_success", tutorial.success ? "True" : "False"), ("af_content_id", tutorial.tutorialId)));
            case RateEvent rate:
                return ("af_rate", Versioned(("af_rating_value", rate.ratingValue.ToString(current)), ("af_content_type", rate.contentType),
                    ("af_content_id", rate.contentId), ("af_max_rating_value", rate.maxRatingValue.ToString(current))));
            case AchievementUnlockedEvent achievement:
                return ("af_achievement_unlocked", Versioned(("af_description", achievement.description)));
            case SocialShareEvent share:
                return ("af_share", Versioned(("af_description", share.description)));
            case SocialInviteEvent invite:
                return ("af_invite", Versioned(("af_description", invite.description)));
            case LoginEvent:
                return ("af_login", Versioned());
            case OpenedFromPushNotificationEvent:
                return ("af_opened_from_push_notification", Versioned());
            case ImpressionDataAdEvent impression:
                // The event supplies its own service name. Revenue is rounded to at most five
                // decimals: 0.0123456 becomes "0.01235" and 2 becomes "2".
                return (impression.Name, Versioned(("af_currency", impression.Currency),
                    ("af_revenue", impression.Value.ToString("0.#####", CultureInfo.InvariantCulture)),
                    ("Precision", impression.Precision), ("AdNetwork", impression.AdNetwork), ("Country", impression.Country)));
            case MilestoneNamedEvent milestone:
                // The video milestones go to the service by name alone.
                return (milestone.Name, new JObject());
            default:
                return null;
        }
    }

    /// <summary>
    /// The order of the tests matters: the model must be found non-null before its Resources are
    /// read, and the premium id is looked up only for a resource type the model contains.
    /// </summary>
    private bool IsPremiumSpending(ResourceEvent resource) =>
        resource.OperationType == ResourceEvent.EType.Substraction && _gameStaticModel() is { } staticModel
        && staticModel.Resources.Contains(resource.ResourceType) && staticModel.GetPremiumResourceId() == resource.ResourceType;

    /// <summary>
    /// Builds a new object on each call, keeping the given order and adding the version last; with
    /// no arguments it holds the version alone.
    /// </summary>
    private JObject Versioned(params (string Key, string Value)[] values)
    {
        var result = new JObject();
        foreach (var (key, value) in values) result[key] = value;
        result[VERSION_PARAMETER] = _appVersion;
        return result;
    }

    /// <summary>
    /// Collects the whole set or nothing: the first missing collector logs one error and ends the
    /// refresh, leaving AdditionalData as it was, and SendEvent then carries on with the event.
    /// </summary>
    private void RefreshAdditionalData()
    {
        if (_playerTagCollector is null)
        {
            Debug.LogError("FATAL ERROR: No IAppsFlyerPlayerTagCollector provided, use SetPlayerTagCollector or inject it.");
            return;
        }
        if (_progressCollector is null)
        {
            Debug.LogError("FATAL ERROR: No IAppsFlyerProgressCollector provided, use SetProgressCollector or inject it.");
            return;
        }
        if (_statisticsCollector is null)
        {
            Debug.LogError("FATAL ERROR: No IAppsFlyerStatisticsCollector provided, use SetStatisticsCollector or inject it.");
            return;
        }
        var inv = CultureInfo.InvariantCulture;
        // Numbers are turned into invariant-culture text, so the same statistics give the same
        // strings on every machine.
        var data = new Dictionary<string, string>
        {
            ["player_tag_1"] = _playerTagCollector.GetPlayerTag1(),
            ["player_tag_2"] = _playerTagCollector.GetPlayerTag2(),
            ["player_tag_3"] = _playerTagCollector.GetPlayerTag3(),
            ["player_tag_4"] = _playerTagCollector.GetPlayerTag4(),
            ["current_goal"] = _progressCollector.GetCurrentGoal(),
            ["first_version"] = _statisticsCollector.GetFirstVersion().ToString(inv),
            ["total_purchases"] = _statisticsCollector.GetTotalPurchases().ToString(inv),
            ["sessions"] = _statisticsCollector.GetTotalSessions().ToString(inv),
            ["bought_gems"] = _statisticsCollector.GetBoughtGems().ToString(inv),
            ["earned_gems"] = _statisticsCollector.GetEarnedGems().ToString(inv),
            ["spent_gems"] = _statisticsCollector.GetSpentGems().ToString(inv),
            ["ads_viewed"] = _statisticsCollector.GetAdsViewed().ToString(inv),
            ["total_usd"] = _statisticsCollector.GetTotalUsd().ToString(inv),
        };
        Debug.Log("#AppsFlyer# Setting additional data as:");
        foreach (var entry in data) Debug.Log("#AppsFlyer# " + entry.Key + "=" + entry.Value);
        // Replaces the dictionary instead of editing it, so a reference taken earlier keeps its
        // values, and a collector that throws above leaves the previous data in place.
        AdditionalData = data;
    }
}
