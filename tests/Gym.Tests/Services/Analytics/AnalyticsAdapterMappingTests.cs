/*
 * Sends events through the real analytics providers and compares the JSON lines they leave on disk
 * with the names and values expected for each service. A test builds a provider over a sink from
 * Sink, calls SendEvent or a start method, then reads the service's file back through Lines. The
 * service name given to both helpers must match, since it becomes the file name. Consent is shared
 * state: the gates read the _consent field through a lambda, so a test can change it after the
 * provider has been built.
 */
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Analytics;
using Tarvolin.Services.Analytics;
using Tarvolin.Services.Analytics.Attribution;
using Tarvolin.Services.Consent;

namespace Gym.Tests.Services.Analytics;

/// <summary>What each analytics service's stand-in receives, and that a refused consent silences every one of them.</summary>
public sealed class AnalyticsAdapterMappingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// folder and Assert.Single counts only the lines of that case.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-adapters-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Starts as Obtained so that the mapping tests get their lines written; only the consent tests
    /// change it.
    /// </summary>
    private ConsentStatus _consent = ConsentStatus.Obtained;

    public void Dispose()
    {
        // The folder may be missing when a refused consent kept the sinks from writing, and
        // Directory.Delete throws on a missing path.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    private JsonLinesAnalyticsSink Sink(string service) => new(_folder, service, new ConsentGate(() => _consent));

    /// <summary>
    /// A file that was never created reads as no lines, which lets the tests treat a silenced
    /// service and a dropped event as an empty array.
    /// </summary>
    private JObject[] Lines(string service)
    {
        var path = Path.Combine(_folder, JsonLinesAnalyticsSink.FOLDER_NAME, service + ".jsonl");
        return File.Exists(path) ? File.ReadAllLines(path).Select(JObject.Parse).ToArray() : [];
    }

    /// <summary>
    /// Null and empty categories keep their place in the id: "Tutorial", null, "" and "Start" are
    /// four parts, so three colons stand between the first and the last. With no categories the id
    /// is the bare name.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "AWAKE", "AWAKE")]
    [InlineData(new[] { "Boosters", "ENTRIES" }, "Dismissed", "Boosters:ENTRIES:Dismissed")]
    [InlineData(new[] { "Tutorial", null, "" }, "Start", "Tutorial:::Start")]
    public void A_design_event_is_named_by_its_categories_and_name_joined_by_colons(string?[] categories, string name, string id)
    {
        var provider = new GameAnalyticsProvider(Sink("game_analytics"), new AnalyticsSettings());

        provider.SendEvent(new DesignEvent(name, new Dictionary<string, string>(), categories!, 0f));

        Assert.Equal(id, (string?)Assert.Single(Lines("game_analytics"))["name"]);
    }

    [Fact]
    public void A_purchase_goes_to_the_game_analytics_in_cents_with_a_cleaned_item_id()
    {
        var provider = new GameAnalyticsProvider(Sink("game_analytics"), new AnalyticsSettings());

        // 0.995 is 99.5 cents and 99 is expected, so the fraction of a cent is cut off; rounding
        // would give 100. The item id loses its spaces and has "&" spelled out as "And".
        provider.SendEvent(new BusinessEvent("GEMS", "Gem Pack & More", 0.995f, "$0.99", "USD", "SHOP"));

        var line = Assert.Single(Lines("game_analytics"));
        Assert.Equal((99, "GemPackAndMore", "SHOP"), ((int)line["amount"]!, (string?)line["itemId"], (string?)line["cartType"]));
    }

    /// <summary>
    /// The two rows sit on either side of the limit. 8192 characters pass whole, while 8193 come
    /// out as 8191, so a cut message ends one character below the longest uncut one.
    /// </summary>
    [Theory]
    [InlineData(8192, 8192)]
    [InlineData(8193, 8191)]
    public void An_error_message_over_the_services_length_is_cut(int length, int sent)
    {
        var provider = new GameAnalyticsProvider(Sink("game_analytics"), new AnalyticsSettings());

        provider.SendEvent(new ErrorEvent("X", ErrorEvent.ESeverity.Critical, new string('m', length)));

        var line = Assert.Single(Lines("game_analytics"));
        Assert.Equal(("critical", sent), ((string?)line["name"], ((string)line["message"]!).Length));
    }

    /// <summary>
    /// Cleaning drops the underscore and the digits, so "gems_2" becomes "gems". "123" has nothing
    /// left, yet its line is still written, with an empty currency rather than a missing one.
    /// </summary>
    [Theory]
    [InlineData("gems", "gems")]
    [InlineData("gems_2", "gems")]
    [InlineData("123", "")]
    public void A_resource_flow_carries_the_cleaned_currency(string resource, string currency)
    {
        var provider = new GameAnalyticsProvider(Sink("game_analytics"), new AnalyticsSettings());

        provider.SendEvent(new ResourceEvent(ResourceEvent.EType.Substraction, "SHOP", "pack", 10, resource));

        var line = Assert.Single(Lines("game_analytics"));
        Assert.Equal(("sink", currency), ((string?)line["name"], (string?)line["currency"]));
    }

    [Fact]
    public void A_resource_operation_outside_the_two_flows_is_dropped_without_throwing()
    {
        var provider = new GameAnalyticsProvider(Sink("game_analytics"), new AnalyticsSettings());

        // The cast makes an enum value that matches neither flow. SendEvent still answers true, so
        // its answer does not prove that a line was written; the empty file shows the drop.
        Assert.True(provider.SendEvent(new ResourceEvent((ResourceEvent.EType)7, "SHOP", "pack", 10, "gems")));
        Assert.Empty(Lines("game_analytics"));
    }

    /// <summary>
    /// The rows cover three name shapes. Available without a zone has "Statistics" or "Stat" in the
    /// zone's place, Saw puts the network "MAX" before its zone, and Printed leaves the network out
    /// for one service and becomes the fixed "AD_IMPRESSION" for the other.
    /// </summary>
    [Theory]
    [InlineData(VideoAdEvent.VIDEO_AD_EVENT_ACTION.Available, null, "Available:Statistics:VIDEO", "V_Available_Stat_VIDEO")]
    [InlineData(VideoAdEvent.VIDEO_AD_EVENT_ACTION.Saw, "BOOSTERS", "Saw:MAX:BOOSTERS:VIDEO", "V_Saw_MAX_BOOSTERS_VIDEO")]
    [InlineData(VideoAdEvent.VIDEO_AD_EVENT_ACTION.Printed, "MAIN_MENU", "Printed:MAIN_MENU:VIDEO", "AD_IMPRESSION")]
    public void A_video_event_is_named_by_each_service(VideoAdEvent.VIDEO_AD_EVENT_ACTION action, string? zone, string gameId, string productName)
    {
        var video = new VideoAdEvent(action, zone, "MAX");
        new GameAnalyticsProvider(Sink("game_analytics"), new AnalyticsSettings()).SendEvent(video);

        // Only the first line is compared, so further lines written for the same event would not
        // fail the test.
        Assert.Equal(gameId, (string?)Lines("game_analytics")[0]["name"]);
        // The product name comes from a static method, so it is checked without a sink or a send.
        Assert.Equal(productName, FirebaseAnalyticsProvider.VideoName(video));
    }

    [Theory]
    [InlineData(ConsentStatus.Obtained, true)]
    [InlineData(ConsentStatus.Denied, false)]
    public void A_name_only_send_to_the_product_analytics_says_whether_the_service_took_it(ConsentStatus consent, bool taken)
    {
        var provider = new FirebaseAnalyticsProvider(Sink("firebase"), new ConsentGate(() => _consent));
        provider.Initialize();
        // Consent changes only after Initialize has run under Obtained, so a false answer comes
        // from the check made at the send and not from a provider that was never started.
        _consent = consent;

        Assert.Equal(taken, provider.SendEvent(new TutorialCompletionEvent("TUTORIAL")));
        Assert.Equal(taken, provider.SendEvent(new BusinessEvent("GEMS", "Pack", 1f, "$1", "USD", "SHOP")));
    }

    [Fact]
    public void The_product_analytics_start_turns_collection_on_then_names_the_sign_up_method_and_the_user_and_logs_the_login()
    {
        new FirebaseAnalyticsProvider(Sink("product"), new ConsentGate(() => _consent)).SetUp("device-7");

        var lines = Lines("product");
        // The order is asserted first because the next check picks the sign-up method and the user
        // id by their positions, 1 and 2.
        Assert.Equal(new[] { "SetAnalyticsCollectionEnabled", "sign_up_method", "SetUserId", "login" }, lines.Select(l => (string?)l["name"]));
        Assert.Equal(("Google", "device-7"), ((string?)lines[1]["value"], (string?)lines[2]["value"]));
    }

    /// <summary>
    /// A space and a step from a lower-case to an upper-case letter both become one underscore, so
    /// the first two rows meet in the same name. "SESSION" has neither and stays whole.
    /// </summary>
    [Theory]
    [InlineData("First Build", "First_Build")]
    [InlineData("FirstBuild", "First_Build")]
    [InlineData("SESSION", "SESSION")]
    public void A_design_event_reaches_the_attribution_in_dash_separated_form_with_the_version(string name, string sent)
    {
        var provider = new AppsFlyerAnalyticsProvider(Sink("attribution"), new AppsFlyerSettings(), new AnalyticsSettings(), () => null, () => "install", "0.1");

        provider.SendEvent(new DesignEvent(name));

        var line = Assert.Single(Lines("attribution"));
        Assert.Equal((sent, "0.1"), ((string?)line["name"], (string?)line["values"]!["af_param_1"]));
    }

    [Fact]
    public void A_video_milestone_reaches_the_attribution_by_its_name_alone_without_the_version()
    {
        var provider = new AppsFlyerAnalyticsProvider(Sink("attribution"), new AppsFlyerSettings(), new AnalyticsSettings(), () => null, () => "install", "0.1");

        provider.SendEvent(new MilestoneNamedEvent("ad_watched_5"));

        var line = Assert.Single(Lines("attribution"));
        // The values member must still be there as an empty object: the count of 0 is taken from
        // it, and a missing member would throw here.
        Assert.Equal(("ad_watched_5", 0), ((string?)line["name"], ((JObject)line["values"]!).Count));
    }

    /// <summary>
    /// Runs the same provider before and after it gets a progress collector. Without one the login
    /// is still logged and AdditionalData stays empty; with one the next send fills it, so the
    /// second SendEvent has to come before the dictionary is read.
    /// </summary>
    [Fact]
    public void The_attribution_custom_data_of_a_user_without_statistics_is_zero_and_a_missing_collector_only_skips_it()
    {
        var provider = new AppsFlyerAnalyticsProvider(Sink("attribution"), new AppsFlyerSettings(), new AnalyticsSettings(), () => null, () => "install", "0.1",
            new FixedTags(), new ZeroStatistics());
        provider.SendEvent(new LoginEvent());
        Assert.Empty(provider.AdditionalData);
        Assert.Single(Lines("attribution"));

        provider.SetProgressCollector(new GymAppsFlyerProgressCollector(() => "GYM_0002"));
        provider.SendEvent(new LoginEvent());

        Assert.Equal(("default", "GYM_0002", "0", "0", "0"), (provider.AdditionalData["player_tag_1"], provider.AdditionalData["current_goal"],
            provider.AdditionalData["first_version"], provider.AdditionalData["sessions"], provider.AdditionalData["total_usd"]));
    }

    [Fact]
    public void A_checkout_reaches_the_app_events_with_payment_info_available()
    {
        new FacebookAnalyticsProvider(Sink("app_events"), new AnalyticsSettings()).SendEvent(new CheckoutInitiatedEvent("GEMS", "pack", 1.99f, "USD"));

        var line = Assert.Single(Lines("app_events"));
        // The availability flag is written as the number 1, not as a JSON true.
        Assert.Equal(("fb_mobile_initiated_checkout", 1), ((string?)line["name"], (int)line["parameters"]!["fb_payment_info_available"]!));
    }

    /// <summary>
    /// NotRequired separates the two effects of consent: the sinks write as they do for Obtained,
    /// but the storage consent reported to the product analytics is "denied". Denied and Unknown
    /// leave no line at all.
    /// </summary>
    [Theory]
    [InlineData(ConsentStatus.Obtained, true, "granted")]
    [InlineData(ConsentStatus.NotRequired, true, "denied")]
    [InlineData(ConsentStatus.Denied, false, null)]
    [InlineData(ConsentStatus.Unknown, false, null)]
    public void Only_a_given_or_unneeded_consent_lets_the_sinks_write(ConsentStatus consent, bool written, string? productConsent)
    {
        _consent = consent;
        var services = AnalyticsServices.JsonLines(_folder, consent: new ConsentGate(() => _consent));
        var controller = new AnalyticsController(services, new AnalyticsSettings());
        // The storage consent is read from the first line of the product file, so this service is
        // started before any event is sent.
        services.ProductAnalytics.Initialize();

        controller.SendEvent(new BusinessEvent("GEMS", "pack", 1f, "$1", "USD", "SHOP"));

        foreach (var service in new[] { "game_analytics", "app_events", "attribution" })
            Assert.Equal(written, Lines(service).Length > 0);
        // With no lines FirstOrDefault gives null and the chain stays null, which matches the null
        // expected for the refused rows.
        Assert.Equal(productConsent, (string?)Lines("product_analytics").FirstOrDefault()?["analytics_storage"]);
    }

    /// <summary>
    /// Only the first tag has text, and it is the one the custom data test looks up as
    /// "player_tag_1".
    /// </summary>
    private sealed class FixedTags : IAppsFlyerPlayerTagCollector
    {
        public string GetPlayerTag1() => "default";
        public string GetPlayerTag2() => "";
        public string GetPlayerTag3() => "";
        public string GetPlayerTag4() => "";
    }

    /// <summary>
    /// Mixes float and int zeros on purpose of the check: both kinds must reach the custom data as
    /// the plain text "0".
    /// </summary>
    private sealed class ZeroStatistics : IAppsFlyerStatisticsCollector
    {
        public float GetFirstVersion() => 0;
        public int GetTotalPurchases() => 0;
        public int GetTotalSessions() => 0;
        public int GetBoughtGems() => 0;
        public int GetEarnedGems() => 0;
        public int GetSpentGems() => 0;
        public int GetAdsViewed() => 0;
        public float GetTotalUsd() => 0;
    }
}
