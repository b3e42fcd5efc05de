/*
 * Writes product-analytics records to the sink, from two sides: the start-up calls Initialize and
 * SetUp, and the events that come through SendEvent. Initialize records the consent and opens
 * SendEvent, which refuses everything before it; SetUp and SetUserId do not look at that flag.
 * SendEvent picks a case by the event's class and ends in LogName, which returns the sink's
 * answer, or in LogWith, which returns true whatever the sink says.
 */
using System.Collections.Immutable;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Analytics;
using Tarvolin.Services.Consent;

namespace Tarvolin.Services.Analytics;

/// <summary>
/// The product-analytics adapter (with its crash-report key "UserId"): purchases, video and tutorial events by
/// name, and the ad revenue reports with the service's standard parameters. Its four consent kinds are granted
/// only on a given consent. It takes events once its start-up step initialised it.
/// </summary>
public sealed class FirebaseAnalyticsProvider : IAnalyticsProvider, IProductAnalyticsSetup
{
    public const string USER_ID_KEY = "UserId";
    public const string SIGN_UP_METHOD = "Google";
    public const string LOGIN_EVENT = "login";
    /// <summary>
    /// Initialize gives all four the same state, so a name added here is granted or denied along
    /// with the others.
    /// </summary>
    public static readonly ImmutableArray<string> CONSENT_KINDS = ["analytics_storage", "ad_storage", "ad_user_data", "ad_personalization"];

    private readonly JsonLinesAnalyticsSink _sink;
    private readonly ConsentGate _consent;

    public FirebaseAnalyticsProvider(JsonLinesAnalyticsSink sink, ConsentGate consent)
    {
        _sink = sink;
        _consent = consent;
    }

    /// <summary>
    /// Set by Initialize and never cleared again.
    /// </summary>
    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        IsInitialized = true;
        // The consent is read at this moment only; a later change reaches the "consent" record
        // when Initialize runs again.
        var state = _consent.IsObtained ? "granted" : "denied";
        var kinds = new JObject();
        foreach (var kind in CONSENT_KINDS) kinds[kind] = state;
        _sink.Write("consent", "SetConsent", kinds);
    }

    public void SetUp(string userId)
    {
        // Four records in a fixed order: collection is switched on first, and the user's property
        // and id are in place before the login event.
        _sink.Write("collection", "SetAnalyticsCollectionEnabled", new JObject { ["enabled"] = true });
        _sink.Write("user_property", "sign_up_method", new JObject { ["value"] = SIGN_UP_METHOD });
        _sink.Write("user_id", "SetUserId", new JObject { ["value"] = userId });
        _sink.Write("event", LOGIN_EVENT);
    }

    /// <summary>
    /// Writes only the crash-report key; the analytics user id is written by SetUp.
    /// </summary>
    public void SetUserId(string userId) => _sink.Write("crash_key", USER_ID_KEY, new JObject { ["value"] = userId });

    public void SetCurrencyCode(string currencyCode) { }

    public void Resume() { }

    public bool SendEventToAppsflyer(IAnalyticsEvent analyticsEvent) => false;

    public bool SendEvent(IAnalyticsEvent analyticsEvent)
    {
        // Checked before the event itself, so a null event gives false before Initialize and true
        // after it.
        if (!IsInitialized) return false;
        switch (analyticsEvent)
        {
            // Accepted without a record, so the caller sees no failure.
            case null:
            case DesignEvent:
            case ResourceEvent:
            case ErrorEvent:
                return true;
            case BusinessEvent business:
                // Item type "gems" with the id "Big Pack & Co" gives
                // "BUSSINESS_gems_BigPackAndCo". The prefix's spelling is part of the event's
                // name, so altering it would start a separate event.
                return LogName("BUSSINESS_" + business.ItemType + "_" + GameAnalyticsProvider.CleanItemId(business.ItemId));
            case VideoAdEvent video:
                return LogName(VideoName(video));
            case TutorialCompletionEvent:
                return LogName("TUTORIAL_COMPLETE");
            case AdWatchEvent watch:
                // The parameter names differ from the properties: Precision goes out as "source",
                // AdNetwork as "aclid", Country as "location" and IDFA as "item_id".
                return LogWith(watch.Name, new JObject
                {
                    ["currency"] = watch.Currency,
                    ["value"] = watch.Value,
                    ["source"] = watch.Precision,
                    ["aclid"] = watch.AdNetwork,
                    ["location"] = watch.Country,
                    ["item_id"] = watch.IDFA,
                });
            case AdImpressionEvent impression:
                return LogWith(impression.Name, new JObject
                {
                    ["ad_platform"] = impression.AdPlatform,
                    ["ad_source"] = impression.AdSource,
                    ["ad_unit_name"] = impression.AdUnit,
                    ["ad_format"] = impression.AdFormat,
                    ["currency"] = impression.Currency,
                    ["value"] = impression.Value,
                });
            default:
                return true;
        }
    }

    /// <summary>"AD_IMPRESSION" for a printed video, else "V_" + action [+ "_" + provider] + "_" + zone or "Stat" + "_" + name.</summary>
    public static string VideoName(VideoAdEvent video)
    {
        // The provider, zone and name of a printed video are dropped, so all of them share one
        // event name.
        if (video.action == VideoAdEvent.VIDEO_AD_EVENT_ACTION.Printed) return "AD_IMPRESSION";
        var name = "V_" + video.action;
        // Only a seen video names its provider: provider "P", zone "shop" and name "DOUBLE" give
        // "V_Saw_P_shop_DOUBLE".
        if (video.action == VideoAdEvent.VIDEO_AD_EVENT_ACTION.Saw) name += "_" + video.adProvider;
        // Available, NoVideos and MaxVideos put "Stat" in the zone's place, as in
        // "V_Available_Stat_DOUBLE"; the game analytics uses the same test with its own zone word.
        return name + "_" + (GameAnalyticsProvider.IsStatistic(video.action) ? "Stat" : video.zone) + "_" + video.Name;
    }

    // A name-only send says whether the service took it.
    private bool LogName(string name) => _sink.Write("event", name);

    // A send with parameters counts as sent; the service keeps its own refusals.
    private bool LogWith(string name, JObject parameters)
    {
        _sink.Write("event", name, new JObject { ["parameters"] = parameters });
        return true;
    }
}
