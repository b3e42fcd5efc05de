/*
 * Translates game events into app-events records and writes them to the sink. Initialize must come
 * first for Resume to have an effect, as both share the _initialized flag. SendEvent chooses the
 * record by the event's class; purchases are written directly, the other supported events through
 * Log. The facade returns this adapter's answer to its own caller for every event that is not a
 * design event, so the true and false results here are visible outside.
 */
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>
/// The social network's app-events adapter: purchases and the standard registration, tutorial, checkout, rating
/// and achievement events with the service's parameter names; design, resource and level events are not its own.
/// </summary>
public sealed class FacebookAnalyticsProvider : IAnalyticsProvider
{
    private readonly JsonLinesAnalyticsSink _sink;
    private readonly AnalyticsSettings _analyticsSettings;
    private bool _initialized;

    public FacebookAnalyticsProvider(JsonLinesAnalyticsSink sink, AnalyticsSettings analyticsSettings)
    {
        _sink = sink;
        _analyticsSettings = analyticsSettings;
    }

    public void Initialize()
    {
        // Only the first call writes the "initialize" record; each call, the first included, also
        // writes an activation.
        if (!_initialized)
        {
            _initialized = true;
            _sink.Write("initialize", "INITIALIZE");
        }
        ActivateApp();
    }

    public void SetUserId(string userId) { }

    public void SetCurrencyCode(string currencyCode) { }

    public void Resume()
    {
        // A resume that arrives before Initialize is ignored, so no activation precedes the
        // "initialize" record.
        if (_initialized) ActivateApp();
    }

    public bool SendEventToAppsflyer(IAnalyticsEvent analyticsEvent) => false;

    private void ActivateApp() => _sink.Write("activate", "ActivateApp");

    public bool SendEvent(IAnalyticsEvent analyticsEvent)
    {
        // Switched-off analytics and a null event count as handled, so the caller does not see a
        // failure.
        if (!_analyticsSettings.areAnalyticsEnabled || analyticsEvent is null) return true;
        switch (analyticsEvent)
        {
            case BusinessEvent business:
                // The purchase fields sit at the top level of the record, not under "parameters"
                // as in Log, and the item id is passed on as it is, without CleanItemId.
                _sink.Write("purchase", "purchase", new JObject
                {
                    ["amount"] = business.Price,
                    ["currency"] = business.Currency,
                    ["fb_num_items"] = 1,
                    ["fb_content_type"] = business.ItemType,
                    ["fb_content_id"] = business.ItemId,
                    ["fb_currency"] = business.Currency,
                });
                return true;
            // False tells the caller that this service does not take these classes; the default
            // case below answers true although it writes nothing either.
            case DesignEvent or ResourceEvent or LevelAchievedEvent:
                return false;
            case CompleteRegistrationEvent:
                Log("fb_mobile_complete_registration", null, new JObject());
                return true;
            case TutorialCompletionEvent tutorial:
                // The success flag is sent as the number 1 or 0, not as a JSON boolean.
                Log("fb_mobile_tutorial_completion", null, new JObject { ["fb_success"] = tutorial.success ? 1 : 0, ["fb_content_id"] = tutorial.tutorialId });
                return true;
            case CheckoutInitiatedEvent checkout:
                // The price becomes the event's "value", beside the parameters: a 2.5 checkout
                // gives value 2.5 and one item.
                Log("fb_mobile_initiated_checkout", checkout.price, new JObject
                {
                    ["fb_num_items"] = 1,
                    ["fb_content_type"] = checkout.itemType,
                    ["fb_content_id"] = checkout.itemId,
                    ["fb_currency"] = checkout.currency,
                    ["fb_payment_info_available"] = checkout.isPaymentInfoAvailable ? 1 : 0,
                });
                return true;
            case RateEvent rate:
                Log("fb_mobile_rate", rate.ratingValue, new JObject
                {
                    ["fb_content_type"] = rate.contentType,
                    ["fb_content_id"] = rate.contentId,
                    ["fb_max_rating_value"] = rate.maxRatingValue,
                });
                return true;
            case AchievementUnlockedEvent achievement:
                Log("fb_mobile_achievement_unlocked", null, new JObject { ["fb_description"] = achievement.description });
                return true;
            case MilestoneNamedEvent milestone:
                // The event's own name is used here, where the cases above have fixed names.
                Log(milestone.Name, null, new JObject());
                return true;
            // Classes without a case, such as AdWatchEvent, are accepted and write nothing.
            default:
                return true;
        }
    }

    private void Log(string name, float? value, JObject parameters)
    {
        var fields = new JObject { ["parameters"] = parameters };
        // The key is left out when there is no value, while a value of 0 is written as 0.
        if (value.HasValue) fields["value"] = value.Value;
        _sink.Write("event", name, fields);
    }
}
