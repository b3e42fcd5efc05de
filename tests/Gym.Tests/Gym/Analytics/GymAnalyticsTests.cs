/*
 * Sends game events over a real message bus and checks what the analytics listener reports to two
 * recorders, one for analytics and one for attribution. The listener subscribes in its
 * constructor, so each test makes it before notifying. Milestones and Designs then filter the
 * recorded events by type, in the order they were reported.
 */
using Gym.Tests.Support;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Analytics;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Save;
using Tarvolin.Server;
using Tarvolin.Services.Ads;
using Tarvolin.Services.Analytics;

namespace Gym.Tests.Gym.Analytics;

/// <summary>The game's retention, video and growth reports on the bus events.</summary>
public sealed class GymAnalyticsTests
{
    private const int DAY = 86400;

    private readonly MessageBus _bus = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly RecordingAnalytics _attribution = new();
    private readonly MemoryIntPreferences _preferences = new();
    private readonly UserModel _user = new() { first_session = 1_000_000 };
    /// <summary>
    /// The listener gets a function that reads this field, so a test can move the clock after
    /// making it.
    /// </summary>
    private int _now = 1_000_000;

    private GymAnalytics Listener() => new(_bus, _analytics, _attribution, () => null, _user, () => _now, _preferences);

    private string[] Milestones => _analytics.Events.OfType<MilestoneEvent>().Select(m => m.id).ToArray();

    private string[] Designs => _analytics.Events.OfType<DesignEvent>().Select(d => string.Join(":", d.Categories.Append(d.Name))).ToArray();

    /// <summary>
    /// Milestones are thresholds, not exact days: 2.9 days reaches none, and a first start at day
    /// 20 reports 3, 7 and 14 together.
    /// </summary>
    [Theory]
    [InlineData(2.9, new string[0])]
    [InlineData(3, new[] { "Retention/DAY_3" })]
    [InlineData(7, new[] { "Retention/DAY_3", "Retention/DAY_7" })]
    [InlineData(20, new[] { "Retention/DAY_3", "Retention/DAY_7", "Retention/DAY_14" })]
    public void A_game_start_reports_the_retention_milestones_reached(double days, string[] expected)
    {
        Listener();
        _now = _user.first_session + (int)(days * DAY);

        _bus.Notify(new GameStartedEvent());

        Assert.Equal(expected, Milestones);
    }

    [Theory]
    [InlineData(49, new string[0])]
    [InlineData(120, new[] { "Videos/Watched/Milestones/VIDEO_50", "Videos/Watched/Milestones/VIDEO_100" })]
    public void A_video_start_reports_the_watched_milestones_reached(int total, string[] expected)
    {
        Listener();

        // The second argument is the total that counts: 120 passes both 50 and 100 in one event.
        _bus.Notify(new VideoPlaybackStartedEvent(1, total));

        Assert.Equal(expected, Milestones);
    }

    [Fact]
    public void An_evolution_is_reported_once_with_its_design_events()
    {
        Listener();

        _bus.Notify(new GymEvolvedEvent(3));
        _bus.Notify(new GymEvolvedEvent(3));

        // Reaching step 3 completes step 2 and starts step 3; the repeated event adds nothing.
        Assert.Equal(["Progress:Completed:Gym:GYM_2", "Progress:Start:Gym:GYM_3"], Designs);
    }

    [Fact]
    public void A_new_players_first_save_is_heard_because_the_listener_subscribes_when_made()
    {
        var listener = Listener();
        var mainGym = new GymSaveModel { evolution = 0 };
        mainGym.generatorModels["ENTRY1"] = new GeneratorSaveModel { templateId = "ENTRY1", level = 1 };

        // Sent before Init on purpose: a listener that subscribed only in Init would miss the save
        // and its four start events.
        _bus.Notify(new SaveModelCreatedEvent(mainGym));
        listener.Init();
        _bus.Notify(new GymEvolvedEvent(1));

        Assert.Equal(["Progress:Start:Gym:GYM_0", "Progress:Start:Gym:ENTRY1", "Progress:Start:Area:GYM_0:ENTRY1",
            "Progress:Start:Exercise:GYM_0:ENTRY1:EXERCISE_0", "Progress:Completed:Gym:GYM_0", "Progress:Start:Gym:GYM_1"], Designs);
        Assert.Equal("ENTRY1", Assert.Single(_attribution.Events).Name);
        // The built mark is stored under the gym step and the generator, here step 0 and ENTRY1.
        Assert.Equal(1, _preferences.GetInt(GymAnalytics.IS_BUILT + "MARKET_0/ENTRY1"));
    }
}
