/*
 * Checks the rules by which BoostersSystem offers, runs and ends the three boosters. An offer
 * needs a ready rewarded video, the completed marketing campaign tutorial, a finished wait and a
 * queue in the main gym that calls for it; it then ends by being dismissed or by starting the
 * booster. Each test builds its own BoostersRig, usually calls MakeEveryKindOfferable to meet the
 * wait and queue conditions, and then changes the one condition it is about. Results are read from
 * the rig's bus events, recorded boosts and analytics.
 */
using Tarvolin.Gym.Neighbours;
using Tarvolin.Progression.Boosters;
using Tarvolin.Services.Ads.Mediation;
using Tarvolin.Core.Analytics;

namespace Gym.Tests.Progression.Boosters;

public sealed class BoostersSystemTests
{
    [Theory]
    [InlineData(EBoosterType.BUS)]
    [InlineData(EBoosterType.EXERCISES)]
    [InlineData(EBoosterType.ENTRIES)]
    public void No_booster_is_offered_while_no_rewarded_video_is_ready_even_when_its_wait_is_over(EBoosterType type)
    {
        // The two rigs differ only in the video, so the refusal below cannot come from the wait,
        // the queues or the tutorial.
        var withVideo = new BoostersRig();
        var withoutVideo = new BoostersRig(videoReady: false);
        withVideo.MakeEveryKindOfferable();
        withoutVideo.MakeEveryKindOfferable();

        Assert.True(withVideo.Boosters.CanMakeBoosterAvailable(type));
        Assert.False(withoutVideo.Boosters.CanMakeBoosterAvailable(type));
        // The offer is asked for without heeding the check above: MakeBoosterAvailable has to
        // refuse by itself.
        withoutVideo.Boosters.MakeBoosterAvailable(type);
        Assert.False(withoutVideo.Boosters.IsBoosterAvailable(type));
    }

    [Fact]
    public void Nothing_is_offered_before_the_marketing_campaign_tutorial_is_completed_and_nothing_for_NONE()
    {
        var rig = new BoostersRig();
        rig.MakeEveryKindOfferable();
        rig.Tutorial.MarketingCampaignCompleted = false;

        Assert.False(rig.Boosters.CanMakeBoosterAvailable(EBoosterType.EXERCISES));
        // The tutorial is completed again first, so that NONE is refused for being NONE and not
        // for the tutorial.
        rig.Tutorial.MarketingCampaignCompleted = true;
        Assert.False(rig.Boosters.CanMakeBoosterAvailable(EBoosterType.NONE));
        Assert.Equal(0, rig.Boosters.CalculateRandomRewardAmount(EBoosterType.NONE));
    }

    [Theory]
    // An exercises offer needs a built zone with at least 6 queued, an entries offer a desk with at least 4, a bus a desk with at most 3.
    [InlineData(EBoosterType.EXERCISES, new[] { 5 }, new[] { 0 }, false)]
    [InlineData(EBoosterType.EXERCISES, new[] { 2, 6 }, new[] { 0 }, true)]
    [InlineData(EBoosterType.ENTRIES, new int[0], new[] { 3, 3 }, false)]
    [InlineData(EBoosterType.ENTRIES, new int[0], new[] { 0, 4 }, true)]
    [InlineData(EBoosterType.BUS, new int[0], new[] { 4, 5 }, false)]
    [InlineData(EBoosterType.BUS, new int[0], new[] { 9, 3 }, true)]
    [InlineData(EBoosterType.BUS, new int[0], new int[0], false)]
    public void Each_kind_is_offered_only_while_the_main_gym_needs_it(EBoosterType type, int[] zoneQueues, int[] entryQueues, bool offered)
    {
        // Exercises and entries look at the longest queue, the bus at the shortest, so desks of 9
        // and 3 still call for a bus. Without desks the rig's gym answers -1, which is below 3 as
        // well, so the last case shows that no built desk must mean no bus.
        var rig = new BoostersRig();
        rig.Gym.ZoneQueues.AddRange(zoneQueues);
        rig.Gym.EntryQueues.AddRange(entryQueues);
        // Ticking for the longest wait rules out the delay as a reason for a refusal, including
        // for the bus, which begins with its shortest.
        rig.Tick(rig.Record(type).max_delay);

        Assert.Equal(offered, rig.Boosters.CanMakeBoosterAvailable(type));
    }

    [Fact]
    public void The_first_wait_is_the_longest_for_the_generator_boosters_and_the_shortest_for_the_bus()
    {
        var rig = new BoostersRig();

        // These are the waits right after Init, before a tick has run, so they are exact bounds
        // and not random draws.
        Assert.Equal(rig.Record(EBoosterType.EXERCISES).max_delay, rig.Boosters.GetTimeForNextBooster(EBoosterType.EXERCISES));
        Assert.Equal(rig.Record(EBoosterType.ENTRIES).max_delay, rig.Boosters.GetTimeForNextBooster(EBoosterType.ENTRIES));
        Assert.Equal(rig.Record(EBoosterType.BUS).min_delay, rig.Boosters.GetTimeForNextBooster(EBoosterType.BUS));
    }

    [Theory]
    [InlineData(EBoosterType.EXERCISES)]
    [InlineData(EBoosterType.ENTRIES)]
    [InlineData(EBoosterType.BUS)]
    public void An_ignored_offer_is_dismissed_on_the_tick_its_show_time_is_over_and_a_new_wait_starts(EBoosterType type)
    {
        var rig = new BoostersRig();
        rig.MakeEveryKindOfferable();
        // The show time is set before the offer is made. After 29 one-second ticks the offer is
        // still open, and the 30th dismisses it.
        rig.Record(type).show_time = 30;
        rig.Boosters.MakeBoosterAvailable(type);

        rig.Tick(29f);
        Assert.True(rig.Boosters.IsBoosterAvailable(type));
        Assert.Empty(rig.Events);
        rig.Tick(1f);

        Assert.False(rig.Boosters.IsBoosterAvailable(type));
        Assert.Equal(new[] { ("dismissed", type) }, rig.Events);
        var record = rig.Record(type);
        // The new wait is drawn at the dismissal, so only its range can be checked.
        Assert.InRange(rig.Boosters.GetTimeForNextBooster(type), record.min_delay, record.max_delay);
        Assert.Equal(new[] { "Shown", "Dismissed" }, Design(rig, type).Select(e => e.Name));
    }

    [Fact]
    public void A_generator_offer_holds_its_wait_while_open_and_the_no_ads_bounds_replace_the_others()
    {
        var rig = new BoostersRig();
        rig.MakeEveryKindOfferable();
        // The flag is set before the dismissal because the next wait is drawn there, and it
        // decides which pair of bounds is used.
        rig.Gym.AdsDisabled = true;
        rig.Boosters.MakeBoosterAvailable(EBoosterType.EXERCISES);
        var before = rig.Boosters.GetTimeForNextBooster(EBoosterType.EXERCISES);
        rig.Tick(10f);
        // The wait of a generator booster stands still while its offer is open; the bus behaves
        // differently and lets its wait run on.
        Assert.Equal(before, rig.Boosters.GetTimeForNextBooster(EBoosterType.EXERCISES));

        rig.Boosters.DismissBooster(EBoosterType.EXERCISES);

        var record = rig.Record(EBoosterType.EXERCISES);
        Assert.InRange(rig.Boosters.GetTimeForNextBooster(EBoosterType.EXERCISES), record.min_delay_no_ads, record.max_delay_no_ads);
    }

    [Fact]
    public void A_boost_runs_in_the_main_gym_only_and_finishes_when_its_time_is_over()
    {
        var rig = new BoostersRig();
        rig.MakeEveryKindOfferable();
        var duration = rig.Record(EBoosterType.EXERCISES).min_value;

        // An amount of 0 is passed, yet the boost lasts min_value seconds: the duration comes from
        // the record.
        rig.Boosters.ActivateBooster(EBoosterType.EXERCISES, 0);

        Assert.Equal(new[] { ("zones", (float)duration) }, rig.Gym.Boosts);
        Assert.Equal(duration, rig.Boosters.GetRemainingTime(EBoosterType.EXERCISES, "MAIN"));
        Assert.Equal(0f, rig.Boosters.GetRemainingTime(EBoosterType.EXERCISES, "SEASON"));
        Assert.False(rig.Boosters.IsBoosterActive(EBoosterType.EXERCISES, "SEASON"));
        // The bus has no running time to report, and a boost counts for "MAIN" alone, so other
        // gyms get 0.
        Assert.Equal(0f, rig.Boosters.GetRemainingTime(EBoosterType.BUS, "MAIN"));
        // The queues still call for exercises, but a running boost blocks a new offer of its kind.
        Assert.False(rig.Boosters.CanMakeBoosterAvailable(EBoosterType.EXERCISES));

        rig.Tick(duration - 1f);
        Assert.True(rig.Boosters.IsBoosterActive(EBoosterType.EXERCISES, "MAIN"));
        rig.Tick(1f);

        Assert.False(rig.Boosters.IsBoosterActive(EBoosterType.EXERCISES, "MAIN"));
        Assert.Equal(new[] { ("started", EBoosterType.EXERCISES), ("finished", EBoosterType.EXERCISES) }, rig.Events);
        // The booster was activated without an offer, so there is no "Shown" event before this
        // one.
        Assert.Equal(new[] { "Video Watched" }, Design(rig, EBoosterType.EXERCISES).Select(e => e.Name));
    }

    [Theory]
    [InlineData(AdPlayResult.Completed, "started")]
    [InlineData(AdPlayResult.Skipped, "dismissed")]
    public void A_booster_video_saves_first_then_starts_the_booster_when_watched_and_withdraws_the_offer_otherwise(AdPlayResult result, string expected)
    {
        var rig = new BoostersRig();
        rig.MakeEveryKindOfferable();
        rig.Boosters.MakeBoosterAvailable(EBoosterType.ENTRIES);
        // The queued result is delivered after 5 s of ad time, which leaves a gap to look at the
        // state while the video is playing.
        rig.Ads.Player.Enqueue(result, 5f);

        rig.Boosters.WatchVideoForBooster(EBoosterType.ENTRIES, 0);
        // One save has been made by the time the video runs, before its result is known, so
        // progress is stored even if the player does not come back from the ad. The booster events
        // wait for the result.
        Assert.Equal(new[] { false }, rig.Save.Saves);
        Assert.Empty(rig.Events);
        rig.Ads.Advance(5f);

        Assert.Equal(new[] { (expected, EBoosterType.ENTRIES) }, rig.Events);
        // The offer is gone in both cases, whether it was used up by the start or withdrawn after
        // the skip.
        Assert.False(rig.Boosters.IsBoosterAvailable(EBoosterType.ENTRIES));
        Assert.Contains(rig.Ads.Sdk.Calls, call => call.StartsWith("ShowRewarded"));
    }

    /// <summary>
    /// Picks the events whose categories are exactly "Boosters" and the kind's name, in the order
    /// they were sent, so the tests can compare sequences of names.
    /// </summary>
    private static IEnumerable<DesignEvent> Design(BoostersRig rig, EBoosterType type) =>
        rig.Analytics.Events.OfType<DesignEvent>().Where(e => e.Categories.SequenceEqual(new[] { "Boosters", type.ToString() }));
}
