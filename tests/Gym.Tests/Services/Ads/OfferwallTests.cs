/*
 * Opens the offerwall through the video ad system, which walks the configured order of networks
 * until one has a wall. A queued outcome decides whether the local wall is available and how long
 * it stays open, and advancing the rig closes it. Results are checked through the callbacks and
 * through the design events in the rig's analytics.
 */
using Tarvolin.Core.Analytics;
using Tarvolin.Services.Ads;
using Tarvolin.Services.Ads.Offerwall;

namespace Gym.Tests.Services.Ads;

/// <summary>The offerwall over the configuration's order of networks, on the local offerwall network.</summary>
public sealed class OfferwallTests
{
    private readonly AdsRig _rig = new();
    private readonly LocalOfferwallProvider _wall;
    private readonly VideoAdSystem _videos;

    public OfferwallTests()
    {
        _wall = new LocalOfferwallProvider(_rig.Delayed);
        // The rig's own video system has no second provider, so this one adds the wall while
        // sharing the rig's clock, analytics and configuration.
        _videos = new VideoAdSystem(new VideoAdProvider?[] { _rig.Provider, _wall }, new Tarvolin.Server.UserModel(), () => _rig.Configuration,
            _rig.Clock, _rig.Analytics, _rig.Restart, _rig.Bus, _rig.Preferences);
    }

    [Theory]
    // order, the local wall's answer, shown, the reports in order
    [InlineData("OtherNetwork", OfferwallOutcome.OpensThenCloses, true, "opened,closed")]
    [InlineData("AppLovinMax,OtherNetwork", OfferwallOutcome.OpensThenCloses, true, "opened,closed")]
    [InlineData("OtherNetwork", OfferwallOutcome.Unavailable, false, "")]
    [InlineData("AppLovinMax", OfferwallOutcome.OpensThenCloses, false, "")]
    [InlineData("", OfferwallOutcome.OpensThenCloses, false, "")]
    public void The_offerwall_opens_on_the_first_network_of_the_order_that_has_one(string order, OfferwallOutcome outcome, bool shown, string reports)
    {
        // RemoveEmptyEntries turns "" into an empty order instead of a list with one empty name.
        _rig.Configuration.video_ad_providers_order = order.Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();
        _videos.Initialize();
        // Queued before the availability check, because the answer to that check depends on the
        // outcome that comes next.
        _wall.Enqueue(outcome, 4f);
        var seen = new List<string>();

        // AppLovinMax in front does not end the search: it has no offerwall, so the next name in
        // the order is asked.
        Assert.Equal(order.Contains("OtherNetwork") && outcome == OfferwallOutcome.OpensThenCloses, _videos.IsOfferwallAvailable());
        Assert.Equal(shown, _videos.ShowOfferwall(() => seen.Add("opened"), () => seen.Add("closed")));
        // The opened callback runs inside ShowOfferwall, while closed has to wait for the 4
        // seconds to pass.
        Assert.Equal(shown ? ["opened"] : [], seen);
        _rig.Advance(4f);

        Assert.Equal(reports, string.Join(",", seen));
        var designs = _rig.Analytics.Events.OfType<DesignEvent>().Where(e => e.Categories.SequenceEqual([VideoAdSystem.OFFERWALL_CATEGORY])).ToList();
        // A refused opening leaves no design event at all, not even a failed one.
        Assert.Equal(shown ? [VideoAdSystem.OFFERWALL_OPENED, VideoAdSystem.OFFERWALL_CLOSED] : [], designs.Select(e => e.Name));
        Assert.All(designs, e => Assert.Null(e.Value));
    }

    [Fact]
    public void An_open_wall_refuses_a_second_opening_and_opens_again_once_closed()
    {
        _rig.Configuration.video_ad_providers_order = ["OtherNetwork"];
        _videos.Initialize();

        Assert.True(_videos.ShowOfferwall(null, null));
        // Nothing was queued, so the wall stays open for its default time, and until then a second
        // request is refused.
        Assert.False(_videos.ShowOfferwall(null, null));
        _rig.Advance(LocalOfferwallProvider.DEFAULT_OPEN_SECONDS);

        Assert.True(_videos.ShowOfferwall(null, null));
    }
}
