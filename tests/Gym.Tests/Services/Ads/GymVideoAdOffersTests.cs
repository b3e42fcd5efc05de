/*
 * Drives the ad policy through menu-closed events and direct checks, then reads the SDK's call log
 * and the game's list of shown offers. The constructor sets the variables and the provider order,
 * starts the rig so that ads are loaded, and then lets the policy subscribe with Init. The tests
 * mostly move the device clock alone, which ages the policy's timers without running delayed
 * calls.
 */
using Tarvolin.Services.Ads.Mediation;
using Tarvolin.Services.Ads.Policy;

namespace Gym.Tests.Services.Ads;

/// <summary>The ad policy's reactions to menus: interstitials, the own promotion video and the offers.</summary>
public sealed class GymVideoAdOffersTests
{
    private readonly AdsRig _rig = new();

    public GymVideoAdOffersTests()
    {
        // An interstitial needs 45 seconds with another menu open and 60 over the home screen. The
        // 1000 keeps the own promotion from taking an interstitial's place in these tests.
        _rig.SetVariables(("SHOW_INTERSTITIAL", 1), ("SESSIONS_FOR_INTERSTITIAL", 0), ("min_interstitial_time", 45), ("enable_interstitial_time", 60),
            ("show_own_noads_video_every_ads", 1000));
        _rig.Configuration.video_ad_providers_order = ["AppLovinMax"];
        _rig.Started();
        _rig.Policy.Init();
    }

    /// <summary>
    /// Matches by prefix, so anything logged after the call's name does not affect the count.
    /// </summary>
    private int InterstitialsShown => _rig.Sdk.Calls.Count(call => call.StartsWith("ShowInterstitial"));

    [Fact]
    public void No_interstitial_plays_within_the_minimum_time_of_the_start_and_one_plays_over_the_home_screen_after_it()
    {
        _rig.Device.Advance(45);
        _rig.Bus.Notify(new MenuClosedEvent(null));
        Assert.Equal(0, InterstitialsShown);

        // 45 + 16 = 61 seconds, just past the 60 that the home screen needs.
        _rig.Device.Advance(16);
        _rig.Bus.Notify(new MenuClosedEvent(null));
        Assert.Equal(1, InterstitialsShown);
        Assert.Equal(1, _rig.Videos.TotalWatchedInterstitialCount);
    }

    [Fact]
    public void With_another_menu_still_open_the_interstitial_does_not_wait_for_the_home_screens_time()
    {
        _rig.Device.Advance(50);
        _rig.Bus.Notify(new MenuClosedEvent(null));
        Assert.Equal(0, InterstitialsShown);

        // At 50 seconds the 45 are over and the 60 are not, so the open menu alone decides the
        // outcome.
        _rig.Game.IsAnyMenuVisible = true;
        _rig.Bus.Notify(new MenuClosedEvent(null));
        Assert.Equal(1, InterstitialsShown);
    }

    [Theory]
    [InlineData(0.01, true)]
    [InlineData(0.02, false)]
    public void The_own_promotion_replaces_an_interstitial_that_announces_too_little_revenue(double revenue, bool promoted)
    {
        // The shared rig has already loaded its ads with the promotion held back, so this case
        // needs its own. NextRevenue is set before Started, where the first ads load.
        var rig = new AdsRig();
        rig.SetVariables(("SHOW_INTERSTITIAL", 1), ("SESSIONS_FOR_INTERSTITIAL", 0), ("show_own_noads_video_every_ads", 0));
        rig.Configuration.video_ad_providers_order = ["AppLovinMax"];
        rig.Sdk.NextRevenue = revenue;
        rig.Started();
        rig.Policy.Init();
        rig.Device.Advance(100);

        // The check returns true for the promotion as well as for the interstitial, so the two
        // assertions below tell them apart.
        Assert.True(rig.Policy.CheckInterstitial());

        Assert.Equal(promoted, rig.Game.OffersShown.Contains("VideoPromotion"));
        Assert.Equal(promoted ? 0 : 1, rig.Sdk.Calls.Count(call => call.StartsWith("ShowInterstitial")));
    }

    [Fact]
    public void When_both_offers_are_due_the_golden_statue_shows_and_the_manager_waits_for_the_next_check()
    {
        _rig.SetVariables(("FORCE_SHOW_X2", 1), ("FORCE_SHOW_X2_TIME", 100), ("FORCE_SHOW_MANAGER", 1), ("FORCE_SHOW_MANAGER_TIME", 10));
        // 101 seconds is past both waiting times, 100 and 10, so both offers are due at the first
        // check.
        _rig.Device.Advance(101);
        int closed = 0;

        _rig.Policy.CheckPopups(() => closed++);
        _rig.Policy.CheckPopups(() => closed++);
        _rig.Policy.CheckPopups(() => closed++);

        Assert.Equal(["GoldenStatue", "GeneralManager"], _rig.Game.OffersShown);
        // Three checks show two offers, yet the callback runs three times: a caller is also called
        // back when there is nothing to show.
        Assert.Equal(3, closed);
    }

    [Fact]
    public void Dispose_then_init_leaves_one_reaction_per_menu_event()
    {
        _rig.Policy.Dispose();
        _rig.Policy.Init();
        _rig.Device.Advance(100);
        _rig.Game.IsAnyMenuVisible = true;

        _rig.Bus.Notify(new MenuClosedEvent(null));

        // A subscription that survived Dispose would react to the same event a second time.
        Assert.Equal(1, InterstitialsShown);
    }
}
