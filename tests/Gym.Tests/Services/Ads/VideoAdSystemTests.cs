/*
 * Covers the video ad system together with the mediation adapter: loading, showing, rewarding,
 * counting and reporting. Started initializes the system and lets the first load finish; tests
 * about loading queue their outcomes first and call Initialize themselves. ShowVideo then begins
 * playback, and advancing the rig by the video's length delivers its end. Outcomes are read from
 * callbacks, bus events, recorded analytics and the system's counters.
 */
using Tarvolin.Services.Ads;
using Tarvolin.Services.Ads.Mediation;
using Tarvolin.Services.Analytics;
using Tarvolin.Core.Analytics;

namespace Gym.Tests.Services.Ads;

public sealed class VideoAdSystemTests
{
    private readonly AdsRig _rig = new();

    [Fact]
    public void The_preload_step_completes_when_the_first_video_loads()
    {
        _rig.Videos.Initialize();
        bool? answer = null;
        // Asked before the load has finished, so the callback is held back and the answer stays
        // null until the load delay has passed.
        _rig.Videos.PreloadVideo(received => answer = received);
        Assert.Null(answer);

        _rig.Advance(LocalMediationSdk.LOAD_DELAY_SECONDS);

        Assert.True(answer);
        Assert.True(_rig.Videos.IsVideoAvailable());
        Assert.Single(_rig.Analytics.Events.OfType<VideoAdEvent>(), e => e.action == VideoAdEvent.VIDEO_AD_EVENT_ACTION.Available);
    }

    [Fact]
    public void A_completed_video_rewards_counts_and_publishes_the_counts_before_and_after()
    {
        _rig.Started();
        var started = new List<VideoPlaybackStartedEvent>();
        var finished = new List<VideoPlaybackFinishedEvent>();
        _rig.Bus.Subscribe<VideoPlaybackStartedEvent>(started.Add);
        _rig.Bus.Subscribe<VideoPlaybackFinishedEvent>(finished.Add);
        bool? rewarded = null;

        _rig.Videos.ShowVideo("BOOSTERS", r => rewarded = r);
        // The inactivity check is off while the video plays and has to be on again once it ends,
        // as asserted below.
        Assert.True(_rig.Restart.isInactivityCheckDisabled);
        _rig.Advance(QueuedAdPlayer.DEFAULT_SECONDS);

        Assert.True(rewarded);
        // The started event carries the counts from before this video, 0 and 0; the finished event
        // carries them with this video included, 1 and 1.
        Assert.Equal((0, 0), (started.Single().videoCountToday, started.Single().videoCountTotal));
        Assert.Equal((true, 1, 1), (finished.Single().success, finished.Single().videoCountToday, finished.Single().videoCountTotal));
        Assert.Equal(1, _rig.Videos.VideosWatchedCurrentSession);
        Assert.Equal(1, _rig.Videos.RewardedsAndInterstitialsWatched);
        Assert.False(_rig.Restart.isInactivityCheckDisabled);
        var saw = _rig.Analytics.Events.OfType<VideoAdEvent>().Single(e => e.action == VideoAdEvent.VIDEO_AD_EVENT_ACTION.Saw);
        Assert.Equal(("BOOSTERS", "AppLovinMax"), (saw.zone, saw.adProvider));
        Assert.Contains(_rig.ProductAnalytics.Events, e => e.Name == "ad_watch");
    }

    [Fact]
    public void A_skipped_video_is_counted_without_a_reward()
    {
        _rig.Started();
        // Skipped after 2 seconds: the reward callback gets false, but the video still adds to the
        // total.
        _rig.Player.Enqueue(AdPlayResult.Skipped, 2f);
        bool? rewarded = null;

        _rig.Videos.ShowVideo("VIP", r => rewarded = r);
        _rig.Advance(2f);

        Assert.False(rewarded);
        Assert.Equal(1, _rig.Videos.TotalVideosWatched);
    }

    [Fact]
    public void Only_the_fifth_finished_video_reports_its_milestone_and_only_once()
    {
        _rig.Started();
        // The fifth video reaches the milestone and the sixth shows that it is not reported again.
        for (int video = 1; video <= 6; video++)
        {
            _rig.Videos.ShowVideo("VIP", null);
            // Waits for the end of the video and for the next load, so that the following round
            // has an ad to show.
            _rig.Advance(QueuedAdPlayer.DEFAULT_SECONDS + LocalMediationSdk.LOAD_DELAY_SECONDS);
        }

        Assert.Equal(6, _rig.Videos.TotalVideosWatched);
        Assert.Single(_rig.Analytics.Events, e => e.Name == "ad_watched_5");
        // The reported milestone is stored under its own name with the value 1. The one for 10 has
        // no key yet, as just six videos were watched.
        Assert.Equal(1, _rig.Preferences.GetInt("ad_watched_5"));
        Assert.False(_rig.Preferences.HasKey("ad_watched_10"));
    }

    [Fact]
    public void A_request_while_one_plays_gets_no_answer_and_changes_the_running_videos_context()
    {
        _rig.Started();
        var answers = new List<string>();
        _rig.Videos.ShowVideo("BOOSTERS", r => answers.Add("first " + r));
        _rig.Videos.ShowVideo("VIP", r => answers.Add("second " + r));
        _rig.Advance(QueuedAdPlayer.DEFAULT_SECONDS);

        // The second request's callback is never run, neither with true nor with false.
        Assert.Equal(["first True"], answers);
        Assert.Equal("VIP", _rig.Analytics.Events.OfType<VideoAdEvent>().Single(e => e.action == VideoAdEvent.VIDEO_AD_EVENT_ACTION.Saw).zone);
    }

    [Fact]
    public void A_video_that_no_provider_can_start_is_answered_false_at_once_and_does_not_block_the_next_request()
    {
        // Queued before Started, so the first load fails and no ad is ready when the video is
        // requested.
        _rig.Sdk.EnqueueLoad(false);
        _rig.Started();
        bool? first = null;
        _rig.Videos.ShowVideo("VIP", r => first = r);

        Assert.False(first);
        // Both the showing state and the inactivity switch must be back to normal here; otherwise
        // the later request would be taken for one made during playback.
        Assert.False(_rig.Videos.IsShowingVideo);
        Assert.False(_rig.Restart.isInactivityCheckDisabled);
        // Waits out the delay after one failed load plus the load itself. No further outcome is
        // queued, so this load succeeds.
        _rig.Advance(AppLovinMaxVideoProvider.BackOffSeconds(1) + LocalMediationSdk.LOAD_DELAY_SECONDS);
        bool? second = null;
        _rig.Videos.ShowVideo("VIP", r => second = r);
        _rig.Advance(QueuedAdPlayer.DEFAULT_SECONDS);
        Assert.True(second);
    }

    [Fact]
    public void The_adapter_publishes_the_start_reward_and_end_of_a_video_and_each_failed_load()
    {
        var published = new List<string>();
        _rig.Bus.Subscribe<StartedVideo>(e => published.Add("Started " + e.type));
        _rig.Bus.Subscribe<RewardedVideo>(_ => published.Add("Rewarded"));
        _rig.Bus.Subscribe<EndedVideo>(_ => published.Add("Ended"));
        _rig.Bus.Subscribe<FailedVideo>(_ => published.Add("Failed"));
        // The first load fails and the second succeeds, which gives one Failed event ahead of the
        // playback events.
        _rig.Sdk.EnqueueLoad(false, true);
        _rig.Videos.Initialize();
        _rig.Advance(LocalMediationSdk.LOAD_DELAY_SECONDS);
        // 2 seconds is the wait after a first failure; the load delay comes on top of it.
        _rig.Advance(2f + LocalMediationSdk.LOAD_DELAY_SECONDS);

        _rig.Videos.ShowVideo("VIP", null);
        _rig.Advance(QueuedAdPlayer.DEFAULT_SECONDS);

        // "Started Video" is the prefix from the subscription above joined with the event's type,
        // "Video".
        Assert.Equal(["Failed", "Started Video", "Rewarded", "Ended"], published);
    }

    [Fact]
    public void The_adapter_forwards_the_click_and_revenue_reports_to_the_installed_callbacks()
    {
        var calls = new List<string>();
        void None() { }
        // None fills the slots that this test does not trigger. A report sent to one of them by
        // mistake would be missing from the list.
        _rig.Provider.SetBannerCallbacks(None, None, () => calls.Add("banner clicked"), () => calls.Add("banner revenue"), None, None);
        _rig.Provider.SetInterstitialCallbacks(None, None, None, () => calls.Add("interstitial clicked"), None, None);
        // Calling through the listener interface reports to the adapter as the SDK does, without
        // having to play an ad.
        IMediationSdkListener sdkReports = _rig.Provider;

        sdkReports.OnBannerClicked();
        sdkReports.OnBannerRevenuePaid();
        sdkReports.OnInterstitialClicked();

        Assert.Equal(["banner clicked", "banner revenue", "interstitial clicked"], calls);
    }

    [Fact]
    public void Failed_loads_back_off_doubling_up_to_64_seconds_and_a_success_resets_the_delay()
    {
        // Seven failures, then a success, then one more failure that is kept for the load after
        // the video.
        _rig.Sdk.EnqueueLoad(false, false, false, false, false, false, false, true, false);
        _rig.Videos.Initialize();
        _rig.Advance(LocalMediationSdk.LOAD_DELAY_SECONDS);
        // Each step is long enough for the longest wait of 64 seconds plus a load, so eight steps
        // cover the seven reloads.
        for (int reload = 0; reload < 8; reload++)
            _rig.Advance(64f + LocalMediationSdk.LOAD_DELAY_SECONDS);

        // The wait doubles from 2 and reaches 64 at the sixth failure. The seventh would give 128
        // and is held at 64.
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f], _rig.Provider.ScheduledRewardedReloads.Take(7));
        Assert.True(_rig.Videos.IsVideoAvailable());
        // The next failed load (after the video is shown) starts again at 2 s.
        _rig.Videos.ShowVideo("VIP", null);
        _rig.Advance(QueuedAdPlayer.DEFAULT_SECONDS + LocalMediationSdk.LOAD_DELAY_SECONDS);
        // Takes the latest entry: without the reset on success it would be 64 again.
        Assert.Equal(2f, _rig.Provider.ScheduledRewardedReloads[^1]);
    }

    [Fact]
    public void A_failed_preload_is_reported_once_as_no_videos_and_answers_the_preload_false()
    {
        _rig.Sdk.EnqueueLoad(false);
        _rig.Videos.Initialize();
        bool? answer = null;
        _rig.Videos.PreloadVideo(received => answer = received);
        _rig.Advance(LocalMediationSdk.LOAD_DELAY_SECONDS);

        Assert.False(answer);
        // Assert.Single fails on a second NoVideos report as well as on a missing one.
        Assert.Single(_rig.Analytics.Events.OfType<VideoAdEvent>(), e => e.action == VideoAdEvent.VIDEO_AD_EVENT_ACTION.NoVideos);
        Assert.Contains(_rig.Analytics.Events.OfType<DesignEvent>(), e => e.Name == "Error code: 204" && e.Categories[1] == "AppsLovinMax");
    }

    [Fact]
    public void The_daily_count_resets_on_a_new_server_day_while_the_total_stays()
    {
        _rig.Started();
        _rig.Videos.ShowVideo("VIP", null);
        _rig.Advance(QueuedAdPlayer.DEFAULT_SECONDS);
        Assert.Equal(1, _rig.Videos.VideosWatchedToday);

        // 86,400 seconds are exactly 24 hours, so the server's date changes whatever time of day
        // the test starts at.
        _rig.Device.Advance(86_400);
        // A second Initialize stands for the next session: the one video moves from the current
        // session's count to the previous one's, and the daily count is compared with the new
        // date.
        _rig.Videos.Initialize();

        Assert.Equal(0, _rig.Videos.VideosWatchedToday);
        Assert.Equal(1, _rig.Videos.TotalVideosWatched);
        Assert.Equal(1, _rig.Videos.VideosWatchedPreviousSession);
        Assert.Equal(0, _rig.Videos.VideosWatchedCurrentSession);
    }

    [Fact]
    public void Disabled_video_ads_answer_false_at_once_and_unknown_provider_names_leave_the_order()
    {
        // The rig hands the configuration over as a function, so a change made after construction
        // still takes effect.
        _rig.Configuration.video_ads_enabled = false;
        bool? answer = null;
        _rig.Videos.ShowVideo("VIP", r => answer = r);
        Assert.False(answer);

        // Names that match no provider are dropped without an error, and the rest of the order is
        // kept.
        Assert.Equal([EProvider.AppLovinMax], VideoAdSystem.ParseOrder(["local", "MaxServiceId", "AppLovinMax"]));
    }
}
