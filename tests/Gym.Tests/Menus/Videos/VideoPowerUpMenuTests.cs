/*
 * Plays the video power-up menu through its campaign widget: watching videos, claiming without
 * ads, and the gem prize with its cooldown. Presses go through the shell, while the results are
 * read from the widget's texts and from the power-up controller behind it. The controller's clock
 * moves only when a test sets it, so times left can be compared exactly.
 */
using static Gym.Tests.Progression.VideoPowerUp.VideoPowerUpRig;

namespace Gym.Tests.Menus.Videos;

/// <summary>The video power-up menu and its campaign widget pressed as a player would.</summary>
public sealed class VideoPowerUpMenuTests : IDisposable
{
    private readonly VideoMenusRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private Tarvolin.Menus.Videos.VideoCampaignWidget Widget => _rig.Menu.CampaignWidget!;

    private void Open()
    {
        // The run gives the menu time to open before its buttons are pressed.
        _rig.Shell.UiSystem.ShowVideoPowerUpMenu();
        _rig.Shell.Run(0.6f);
    }

    [Fact]
    public void A_rewarded_video_adds_its_time_and_a_failed_one_changes_nothing()
    {
        Open();
        Assert.Contains("x2", _rig.Menu.DescriptionText);
        Assert.Contains("4h", _rig.Menu.DescriptionText);

        _rig.Press(Widget.WatchVideoButton.Element);
        Assert.Equal(new[] { "VIDEO_POWERUP_MENU" }, _rig.Videos.Contexts);
        Assert.Equal(4 * HOUR, _rig.PowerUp.Controller.GetVideoMultiplierTimeLeft());
        Assert.Equal("4h", Widget.TimeLeftText);

        // The second video is refused, so both the 4 hours and the single tick of the first one
        // must stand unchanged.
        _rig.Videos.Rewarded = false;
        _rig.Press(Widget.WatchVideoButton.Element);
        Assert.Equal(4 * HOUR, _rig.PowerUp.Controller.GetVideoMultiplierTimeLeft());
        Assert.Equal(1, Widget.TicksMarked);
    }

    [Fact]
    public void In_the_no_ads_state_the_claim_button_adds_the_time_without_a_video()
    {
        _rig.Videos.AdsDisabled = true;
        Open();
        Assert.False(Widget.WatchVideoButton.Element.ActiveSelf);

        _rig.Press(Widget.NoAdsClaimButton.Element);

        Assert.Empty(_rig.Videos.Contexts);
        Assert.Equal(4 * HOUR, _rig.PowerUp.Controller.GetVideoMultiplierTimeLeft());
    }

    [Fact]
    public void After_the_sixth_video_the_claim_replaces_the_ticks_and_after_a_claim_the_cooldown_shows_until_it_ends()
    {
        // Five videos are counted on the controller before the menu opens; the sixth goes through
        // the widget, so the switch from ticks to claim happens while the menu is on screen.
        _rig.PowerUp.WatchVideos(5);
        Open();
        Assert.True(Widget.IsVideoCountShown);
        Assert.Equal(5, Widget.TicksMarked);

        _rig.Press(Widget.WatchVideoButton.Element);
        Assert.True(Widget.IsClaimPrizeShown);
        Assert.False(Widget.IsVideoCountShown);
        Assert.Equal("Gem pack: 5", Widget.GemsAmountText);

        _rig.Press(Widget.ClaimPrizeButton.Element);
        Assert.Equal(new[] { 5 }, _rig.PowerUp.Feedback.GemsShown);
        Assert.True(Widget.IsComeBackShown);
        Assert.False(Widget.IsGemsAmountShown || Widget.IsClaimPrizeShown || Widget.IsVideoCountShown);
        Assert.Equal("4h", Widget.CooldownText);

        // Moves the clock by exactly the cooldown; the short run then lets the open menu notice.
        // The count starts again at 0 ticks and the next prize is 10 gems instead of 5.
        _rig.PowerUp.Now += 4 * HOUR;
        _rig.Shell.Run(0.1f);
        Assert.False(Widget.IsComeBackShown);
        Assert.True(Widget.IsVideoCountShown);
        Assert.Equal("Gem pack: 10", Widget.GemsAmountText);
        Assert.Equal(0, Widget.TicksMarked);
    }
}
