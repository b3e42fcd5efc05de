/*
 * Checks how AnalyticsController routes events among its four services and what its SendEvent
 * answers. Most tests use recording services, whose Events lists show who received what; one uses
 * the JSON-writing services because it needs their real answers. Controller() builds a new
 * controller over the shared fields, so a test sets _settings or _localUserId before calling it.
 */
using Gym.Tests.Support;
using Tarvolin.Services.Analytics;
using Tarvolin.Core.Analytics;

namespace Gym.Tests.Services.Analytics;

public sealed class AnalyticsControllerTests
{
    private readonly RecordingAnalytics _game = new(), _appEvents = new(), _attribution = new(), _product = new();
    private readonly AnalyticsSettings _settings = new();
    /// <summary>
    /// Read through a lambda by the controller; empty means that no user has been registered yet.
    /// </summary>
    private string _localUserId = "";

    private AnalyticsController Controller() =>
        new(new AnalyticsServices(_game, _appEvents, _attribution, _product), _settings, () => _localUserId);

    /// <summary>
    /// The name is compared with its case: "AWAKE" reaches both services, while "awake" stays with
    /// the game analytics alone.
    /// </summary>
    [Theory]
    [InlineData("AWAKE", true)]
    [InlineData("awake", false)]
    public void A_design_event_goes_to_the_game_analytics_and_only_awake_also_to_the_attribution(string name, bool attributed)
    {
        Assert.True(Controller().SendEvent(new DesignEvent(name)));

        Assert.Single(_game.Events);
        Assert.Empty(_appEvents.Events);
        Assert.Equal(attributed ? 1 : 0, _attribution.Events.Count);
    }

    [Fact]
    public void Other_events_go_to_all_three_services_and_the_app_events_answer_is_returned()
    {
        var services = AnalyticsServices.JsonLines(Path.Combine(Path.GetTempPath(), "gym-routing-" + Guid.NewGuid().ToString("N")));
        var controller = new AnalyticsController(services, _settings);

        // The app events service answers false for a resource flow and true for a purchase, which
        // shows whose answer the controller passes on.
        Assert.False(controller.SendEvent(new ResourceEvent(ResourceEvent.EType.Addition, "VIDEO", "VIP_CAR", 5, "gems")));
        Assert.True(controller.SendEvent(new BusinessEvent("GEMS", "GEMS_SMALL", 1.99f, "$1.99", "USD", "SHOP")));
        var business = Controller();
        business.SendEvent(new BusinessEvent("GEMS", "GEMS_SMALL", 1.99f, "$1.99", "USD", "SHOP"));
        Assert.Equal((1, 1, 1), (_game.Events.Count, _appEvents.Events.Count, _attribution.Events.Count));
    }

    [Fact]
    public void Nothing_is_sent_while_analytics_are_off_and_the_answer_is_still_true()
    {
        _settings._analyticsInDevelopmentEnabled = false;
        if (_settings.areAnalyticsEnabled) return; // a release build always sends

        // True here cannot be read as a delivery, since the recorder stays empty.
        Assert.True(Controller().SendEvent(new ResourceEvent(ResourceEvent.EType.Addition, "a", "b", 1, "gems")));
        Assert.Empty(_game.Events);
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("u1", 0)]
    public void Initialize_tells_the_attribution_init_only_before_the_first_registration(string localUserId, int inits)
    {
        _localUserId = localUserId;

        Controller().Initialize();

        // Filters by name, so other events sent to the attribution at the start do not disturb the
        // count.
        Assert.Equal(inits, _attribution.Events.Count(e => e.Name == "INIT"));
        Assert.Empty(_game.Events);
    }

    [Fact]
    public void The_event_records_build_their_names_and_fixed_values()
    {
        var milestone = new MilestoneEvent("DAY", ["Retention"], 7);
        // The name is the first argument and the number joined by an underscore; the id puts the
        // categories before it, joined by slashes.
        Assert.Equal(("DAY_7", "Retention/DAY_7"), (milestone.name, milestone.id));
        Assert.Equal("Videos/Watched/Milestones/VIDEO_50", new MilestoneEvent("VIDEO", ["Videos", "Watched", "Milestones"], 50).id);
        // The highest possible rating comes first and the given one second; swapping them still
        // compiles, as both are numbers.
        var rate = new RateEvent(5, 4);
        Assert.Equal((5f, 4f, "APP_RATE", "APP_RATE"), (rate.maxRatingValue, rate.ratingValue, rate.contentId, rate.contentType));
    }
}
