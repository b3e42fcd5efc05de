using Tarvolin.Menus.Home.Contents;

namespace Gym.Tests.Menus.Videos;

/// <summary>The home screen's VIP buttons and video bonus block, ticked by the real home screen.</summary>
public sealed class HomeVideoBlocksTests : IDisposable
{
    private readonly VideoMenusRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private MainMenuVIPContent Vip => _rig.Home.VIPContent!;
    private MainMenuVideoBonusContent VideoBonus => _rig.Home.VideoBonusContent!;

    [Fact]
    public void A_visitor_in_the_season_gym_only_slides_in_the_season_button_whose_tap_opens_the_seasons_popup()
    {
        _rig.Vips.Available.Add("SEASON");
        _rig.Shell.Run(0.5f);

        Assert.False(Vip.VipButton.Holder.ActiveSelf);
        Assert.True(Vip.SeasonVipButton.Holder.ActiveSelf);
        Assert.Equal(0f, Vip.SeasonVipButton.buttonBackground.AnchoredPosition.X, 2);

        _rig.Press(Vip.SeasonVipButton.button.Element);
        Assert.True(_rig.Popup.IsVisible);
        Assert.Equal("SEASON", _rig.Popup.gymId);
    }

    [Fact]
    public void A_claimed_visitors_button_slides_out_on_the_next_tick_and_ends_inactive_and_last()
    {
        _rig.Vips.Available.Add("MAIN");
        _rig.Shell.Run(0.5f);
        Assert.Equal(0, Vip.VipButton.Holder.SiblingIndex);

        _rig.Vips.Available.Remove("MAIN");
        // Long enough for a tick to notice the missing visitor, too short for the slide to end:
        // the button already counts as not visible while its holder is still active. The further
        // 0.3 seconds finish the slide.
        _rig.Shell.Run(0.1f);
        Assert.False(Vip.VipButton.visible);
        Assert.True(Vip.VipButton.Holder.ActiveSelf);
        _rig.Shell.Run(0.3f);

        Assert.False(Vip.VipButton.Holder.ActiveSelf);
        Assert.Equal(Vip.Root.ChildCount - 1, Vip.VipButton.Holder.SiblingIndex);
    }

    [Fact]
    public void A_show_during_the_slide_out_cancels_it_so_the_button_stays_shown()
    {
        _rig.Vips.Available.Add("MAIN");
        _rig.Shell.Run(0.5f);
        _rig.Vips.Available.Remove("MAIN");
        _rig.Shell.Run(0.1f);

        _rig.Vips.Available.Add("MAIN");
        // Outlasts what was left of the slide-out, so a deactivation still pending from it would
        // have hidden the holder by now.
        _rig.Shell.Run(0.6f);

        Assert.True(Vip.VipButton.visible);
        Assert.True(Vip.VipButton.Holder.ActiveSelf);
        Assert.Equal(0f, Vip.VipButton.buttonBackground.AnchoredPosition.X, 2);
    }

    [Theory]
    [InlineData("", "button_vip_")]
    [InlineData("WINTER", "button_vip_winter")]
    public void The_season_buttons_icon_is_named_after_the_season_of_the_initialisation(string season, string icon)
    {
        _rig.Readings.SeasonId = season;

        // The rig has already initialised the home screen, so the block is initialised again to
        // read the new season; "WINTER" ends up lower-cased in the icon name.
        Vip.Init();

        Assert.Equal(icon, Vip.SeasonVipButton.IconName);
    }

    [Fact]
    public void The_video_bonus_expands_with_its_time_left_while_the_multiplier_runs_and_stands_still_under_a_menu()
    {
        Assert.False(VideoBonus.IsExpanded);
        _rig.PowerUp.WatchVideos(1);
        _rig.Shell.Run(0.1f);
        Assert.True(VideoBonus.IsExpanded);
        Assert.Equal("4h", VideoBonus.TimeLeftText);

        _rig.Press(VideoBonus.VideoBonusButton.Element);
        Assert.True(_rig.Menu.IsVisible);
        // One video gives 4 hours, so 5 hours on, the multiplier has run out. The block stays
        // expanded only because the open menu stops the home screen's ticks; it collapses once the
        // menu is hidden.
        _rig.PowerUp.Now += 5 * 3600;
        _rig.Shell.Run(0.1f);
        Assert.True(VideoBonus.IsExpanded);

        _rig.Shell.UiSystem.HideMenu(_rig.Menu);
        _rig.Shell.Run(0.6f);
        Assert.False(VideoBonus.IsExpanded);
    }
}
