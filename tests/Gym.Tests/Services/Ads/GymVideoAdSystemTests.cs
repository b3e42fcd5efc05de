/*
 * Tests the policy that sits between the game and the video ad system: when a video pays, when the
 * no-ads offer becomes due, and when banners and interstitials are allowed. Each test queues how
 * the next ad ends, calls the policy, and advances the rig so that the ad's end and the next load
 * arrive. Tests that depend on variables or a provider order at start build their own rig, because
 * the shared one is started as soon as it is created.
 */
using Tarvolin.Services.Ads;
using Tarvolin.Services.Ads.Mediation;
using Tarvolin.Services.Ads.Policy;

namespace Gym.Tests.Services.Ads;

public sealed class GymVideoAdSystemTests
{
    private readonly AdsRig _rig = new AdsRig().Started();

    [Fact]
    public void With_the_no_ads_purchase_the_reward_is_paid_at_once_without_a_video_or_the_restart_switches()
    {
        _rig.Game.AdsDisabled = true;
        bool? paid = null;

        _rig.Policy.ShowVideo("VIP", p => paid = p);

        Assert.True(paid);
        // No video runs on this path, so the switch that a playing video would set stays
        // untouched.
        Assert.False(_rig.Restart.isInactivityCheckDisabled);
        Assert.DoesNotContain(_rig.Sdk.Calls, call => call.StartsWith("ShowRewarded"));
    }

    [Theory]
    [InlineData(14f, false)]
    [InlineData(15f, true)]
    public void A_video_closed_without_reward_counts_as_watched_from_15_seconds_on(float seconds, bool expected)
    {
        _rig.Player.Enqueue(AdPlayResult.Skipped, seconds);
        bool? paid = null;
        // Starts from a known false, so the true after ShowVideo can come from that call alone.
        _rig.Restart.isMinimizedCheckDisabled = false;

        _rig.Policy.ShowVideo("VIP", p => paid = p);
        Assert.True(_rig.Restart.isMinimizedCheckDisabled);
        // Advance moves the device clock before the delayed calls, so the server clock already
        // shows the full length when the video's end is reported.
        _rig.Advance(seconds);

        // The player reports Skipped in both cases; the length decides, with 14 seconds unpaid and
        // exactly 15 paid.
        Assert.Equal(expected, paid);
        Assert.False(_rig.Restart.isMinimizedCheckDisabled);
        Assert.False(_rig.Restart.isInactivityCheckDisabled);
    }

    [Fact]
    public void A_request_answered_false_after_15_seconds_without_a_video_does_not_pay()
    {
        // The video fails to play; its answer comes with the next failed load, long after the request.
        _rig.Player.Enqueue(AdPlayResult.Failed, 0f);
        _rig.Sdk.EnqueueLoad(false);
        bool? paid = null;

        _rig.Policy.ShowVideo("VIP", p => paid = p);
        _rig.Advance(30f);

        // 30 seconds is well past the 15 second mark, but no video started, so the elapsed time
        // does not count as watching.
        Assert.False(paid);
    }

    [Fact]
    public void Each_finished_video_counts_towards_the_no_ads_offer_which_becomes_due_at_the_thresholds()
    {
        _rig.SetVariables(("FORCE_SHOW_AD_SPLASH", 2), ("FORCE_SHOW_AD_SPLASH_TIME", 0), ("min_ads_to_show_noads", 2));
        _rig.Device.Advance(10);

        _rig.Policy.ShowVideo("VIP", null);
        // The extra load delay lets the next ad load; without it the second ShowVideo would have
        // nothing to play.
        _rig.Advance(QueuedAdPlayer.DEFAULT_SECONDS + LocalMediationSdk.LOAD_DELAY_SECONDS);
        // One video seen is below the threshold of two.
        Assert.False(_rig.Policy.CanShowPopup);
        _rig.Policy.ShowVideo("VIP", null);
        _rig.Advance(QueuedAdPlayer.DEFAULT_SECONDS);

        Assert.Equal(2, _rig.NoAds.GetTotalVideosSeen());
        Assert.True(_rig.NoAds.HasSeenEnoughAdsForNoAds());
        Assert.True(_rig.Policy.CanShowPopup);
        // The test never sets this flag on the game, so it shows that the due offer has reached
        // it.
        Assert.True(_rig.Game.NoAdsMode);
    }

    [Fact]
    public void The_banner_shows_only_when_the_policy_allows_it_and_hides_with_the_no_ads_purchase()
    {
        var rig = new AdsRig();
        rig.SetVariables(("SHOW_BANNER", 1), ("SESSIONS_FOR_BANNER", 0));
        rig.Configuration.video_ad_providers_order = ["AppLovinMax"];
        rig.Started();
        rig.Policy.CheckBanner();
        Assert.False(rig.Player.BannerShown);

        // The banner starts out forced to hide, so the first check shows nothing even though the
        // variables allow it.
        rig.Policy.IsBannerForcedToHide = false;
        rig.Policy.CheckBanner();
        Assert.True(rig.Player.BannerShown);
        Assert.True(rig.Policy.BannerShowing);

        rig.Game.AdsDisabled = true;
        // The same check that shows the banner also takes down one that is already visible.
        rig.Policy.CheckBanner();
        Assert.False(rig.Player.BannerShown);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Interstitials_and_the_banner_wait_for_the_session_count_the_server_counts(int? sessions, bool shown)
    {
        var rig = new AdsRig();
        rig.SetVariables(("SHOW_BANNER", 1), ("SESSIONS_FOR_BANNER", 3), ("SHOW_INTERSTITIAL", 1), ("SESSIONS_FOR_INTERSTITIAL", 3));
        // Null leaves the statistics unset, which has to read as 0 sessions. Against a threshold
        // of 3, 2 is too few and 3 is enough.
        if (sessions is { } count) rig.SetSessions(count);
        rig.Configuration.video_ad_providers_order = ["AppLovinMax"];
        rig.Started();
        rig.Policy.IsBannerForcedToHide = false;

        rig.Policy.CheckBanner();

        Assert.Equal(sessions ?? 0, rig.Settings.GetCurrentSessionsCount());
        Assert.Equal((shown, shown), (rig.Player.BannerShown, rig.Settings.ShouldShowInterstitial));
    }
}
