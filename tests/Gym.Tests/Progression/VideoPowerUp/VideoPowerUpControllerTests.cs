/*
 * Tests the video power-up controller through VideoPowerUpRig, which supplies the clock, the user
 * and general models, the server, the feedback and the analytics. Two timers run side by side: the
 * end of the money multiplier, pushed on by every video, and the gem prize's cooldown, counted
 * from the last claim. Tests put the models into a state, watch videos or claim, and move Now by
 * hand.
 */
using Tarvolin.Core.Analytics;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Services.Analytics;
using static Gym.Tests.Progression.VideoPowerUp.VideoPowerUpRig;

namespace Gym.Tests.Progression.VideoPowerUp;

/// <summary>The video money multiplier's clock and the video gem prize's count, table, cooldown and claim.</summary>
public sealed class VideoPowerUpControllerTests
{
    private readonly VideoPowerUpRig _rig = new();

    [Fact]
    public void Each_video_adds_four_hours_and_the_fourth_in_a_row_leaves_exactly_the_twelve_hour_cap()
    {
        _rig.WatchVideos(2);
        Assert.Equal(8 * HOUR, _rig.Controller.GetVideoMultiplierTimeLeft());

        // Three videos already reach 12 hours, so the fourth would make 16 and is cut back to 12.
        _rig.WatchVideos(2);

        Assert.Equal(12 * HOUR, _rig.Controller.GetVideoMultiplierTimeLeft());
        Assert.True(_rig.Controller.IsActive());
    }

    [Fact]
    public void Incomes_earn_the_configured_multiple_while_the_multiplier_runs_and_the_plain_amount_after()
    {
        var bonuses = new IncomeBonuses(new FixedGymConfiguration(_rig.Configuration), videoPowerUp: _rig.Controller);
        var gym = new GymModel();
        _rig.WatchVideos(1);

        Assert.Equal(2d, bonuses.GetBonification(1d, gym, false));
        // Exactly at the end of the four hours the multiplier is already over, so the income falls
        // back from 2 to 1.
        _rig.Now += 4 * HOUR;
        Assert.Equal(1d, bonuses.GetBonification(1d, gym, false));
    }

    /// <summary>
    /// The video ends after 4 hours and the clock moves 10, so the time left is -6 hours. Adding
    /// the next 4 hours to the old end would still leave it 2 hours in the past, which is why it
    /// must count from now.
    /// </summary>
    [Fact]
    public void A_video_after_the_multiplier_ran_out_starts_from_now_and_the_old_end_reads_negative()
    {
        _rig.WatchVideos(1);
        _rig.Now += 10 * HOUR;
        Assert.Equal(-6 * HOUR, _rig.Controller.GetVideoMultiplierTimeLeft());
        Assert.False(_rig.Controller.IsActive());

        _rig.WatchVideos(1);

        Assert.Equal(_rig.Now + 4 * HOUR, _rig.General.finishVideoPowerUpTimestamp);
    }

    /// <summary>
    /// The prize is 5 + 5 * steps with at most four steps counted: one earlier claim gives 10, four
    /// give 25, and nine still give 25.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 10)]
    [InlineData(4, 25)]
    [InlineData(9, 25)]
    public void The_gem_prize_grows_by_a_step_per_earlier_claim_up_to_the_most_steps(int earlierClaims, int gems)
    {
        _rig.User.video_reward_steps = earlierClaims;

        Assert.Equal(gems, _rig.Controller.GetGemPrize(false));
    }

    /// <summary>
    /// Passing true asks for one step less, and never below zero: two claims give 5 + 5 * 1 = 10,
    /// none gives the base 5.
    /// </summary>
    [Fact]
    public void The_previous_steps_prize_with_no_earlier_claim_is_the_base_amount()
    {
        Assert.Equal(5, _rig.Controller.GetGemPrize(true));
        _rig.User.video_reward_steps = 2;
        Assert.Equal(10, _rig.Controller.GetGemPrize(true));
    }

    [Fact]
    public void A_video_during_the_gem_cooldown_extends_the_multiplier_but_is_not_counted()
    {
        // A claim one hour ago leaves 3 hours, so the cooldown lasts 4 hours in all.
        _rig.User.video_reward_time = _rig.Now - HOUR;
        Assert.True(_rig.Controller.IsOnPrizeCooldown());
        Assert.Equal(3 * HOUR, _rig.Controller.GetBonusCooldownLeft());

        _rig.WatchVideos(1);

        Assert.Equal(0, _rig.Controller.VideosWatched);
        Assert.Equal(4 * HOUR, _rig.Controller.GetVideoMultiplierTimeLeft());
        // Now exactly 4 hours after the claim, at which point the cooldown is over and a video
        // counts again.
        _rig.Now += 3 * HOUR;
        _rig.WatchVideos(1);
        Assert.Equal(1, _rig.Controller.VideosWatched);
    }

    [Fact]
    public void A_claim_counts_the_step_once_restarts_the_count_and_flies_the_prize_of_the_step_just_claimed()
    {
        _rig.WatchVideos(6);
        _rig.General.videoPrizeToCollect = true;
        _rig.User.video_reward_steps = 1;
        // The reply already carries the server's new count.
        _rig.Server.OnReply = () => _rig.User.video_reward_steps = 2;

        _rig.Controller.ClaimGemsReward();

        Assert.Equal(2, _rig.User.video_reward_steps);
        Assert.Equal(0, _rig.Controller.VideosWatched);
        Assert.False(_rig.General.videoPrizeToCollect);
        Assert.Equal(new[] { 10 }, _rig.Feedback.GemsShown);
        Assert.False(_rig.Feedback.WaitingShown);
        Assert.True(_rig.Controller.IsOnPrizeCooldown());
        // Single requires exactly one resource event, and its amount must match the 10 gems shown.
        var resource = Assert.Single(_rig.Analytics.Events.OfType<ResourceEvent>());
        Assert.Equal(("VIDEO", "VIDEO_X2", 10f, "gems"), (resource.ItemType, resource.ItemId, resource.ResourceAmount, resource.ResourceType));
    }

    [Fact]
    public void A_refused_claim_takes_the_waiting_popup_away_and_keeps_the_counts_and_the_cooldown_stamp()
    {
        _rig.WatchVideos(6);
        _rig.Server.ErrorCode = 12;

        _rig.Controller.ClaimGemsReward();

        Assert.False(_rig.Feedback.WaitingShown);
        Assert.Empty(_rig.Feedback.GemsShown);
        Assert.Equal(6, _rig.Controller.VideosWatched);
        Assert.Equal(0, _rig.User.video_reward_steps);
        // All six videos were counted, so no cooldown was running before the claim. The stamp is
        // thus set by the claim itself and stays after the refusal, while the video count and the
        // steps remain untouched.
        Assert.Equal(_rig.Now, _rig.User.video_reward_time);
    }
}
