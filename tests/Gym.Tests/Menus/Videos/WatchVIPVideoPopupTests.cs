/*
 * Takes the VIP video popup through its outcomes: a paid visitor, one sent away, a claim without
 * ads, a no-ads purchase and a refused gem reward. Each test sets the rig's stubs, opens the popup
 * for a gym, presses a button and then compares what the stubs recorded with what is still on
 * screen. Claims and departures are kept in separate lists, so a visitor that was paid and also
 * sent away would be noticed. A purchase stays pending until the test ends it, which allows the
 * waiting popup to be observed in between.
 */
using Tarvolin.Gym.Texts;
using Tarvolin.Services.Purchases;

namespace Gym.Tests.Menus.Videos;

/// <summary>The VIP video popup pressed as a player would: the reward shown, the video, the claim, the close and the no-ads state.</summary>
public sealed class WatchVIPVideoPopupTests : IDisposable
{
    private readonly VideoMenusRig _rig = new();

    /// <summary>
    /// Runs after the rig's initialiser, so each test begins with a visitor in the main gym and the
    /// home screen already shown.
    /// </summary>
    public WatchVIPVideoPopupTests() => _rig.Vips.Available.Add("MAIN");

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_without_watching_or_a_failed_video_sends_the_visitor_away_unpaid(bool close)
    {
        // Matters for the video case only; the close case never asks for a video, yet both must
        // end with the visitor gone and nothing claimed.
        _rig.Videos.Rewarded = false;
        _rig.OpenPopup("MAIN");

        _rig.Press(close ? _rig.Popup.closeButton!.Element : _rig.Popup.WatchVideoButton!.Element);

        Assert.Equal(new[] { "MAIN" }, _rig.Vips.Left);
        Assert.Empty(_rig.Vips.Claimed);
        Assert.False(_rig.Popup.IsVisible);
    }

    [Fact]
    public void A_watched_video_saves_the_game_first_and_claims_the_money_reward()
    {
        // Starts at -1 so that a video that was never requested cannot be mistaken for one
        // requested before a save.
        var savesBeforeVideo = -1;
        _rig.Videos.BeforeVideo = () => savesBeforeVideo = _rig.Shell.Save.Saves.Count;
        _rig.OpenPopup("MAIN");
        Assert.True(_rig.Popup.IsMoneyShown);
        Assert.False(_rig.Popup.IsGemsShown);
        Assert.Equal(_rig.Vips.Money.ToShortUnitWithUnits(), _rig.Popup.MoneyText);

        _rig.Press(_rig.Popup.WatchVideoButton!.Element);

        Assert.Equal(new[] { false }, _rig.Shell.Save.Saves);
        // Exactly one save existed when the video began. The count after the press could not prove
        // this, as a save made after the video would give the same total.
        Assert.Equal(1, savesBeforeVideo);
        Assert.Equal(new[] { "VIP" }, _rig.Videos.Contexts);
        Assert.Equal(new[] { "MAIN" }, _rig.Vips.Claimed);
        // The popup also closes after a claim, and that closing must not count as sending the
        // visitor away.
        Assert.Empty(_rig.Vips.Left);
        Assert.False(_rig.Popup.IsVisible);
    }

    [Fact]
    public void In_the_no_ads_state_only_the_claim_button_shows_and_it_pays_without_a_video()
    {
        _rig.Videos.AdsDisabled = true;
        _rig.OpenPopup("MAIN");

        Assert.True(_rig.Popup.NoAdsClaimButton!.Element.ActiveSelf);
        Assert.False(_rig.Popup.WatchVideoButton!.Element.ActiveSelf);
        Assert.False(_rig.Popup.closeButton!.Element.ActiveSelf);
        Assert.False(_rig.Popup.NoAdsWidget!.IsVisible);

        _rig.Press(_rig.Popup.NoAdsClaimButton.Element);

        Assert.Empty(_rig.Videos.Contexts);
        Assert.Equal(new[] { "MAIN" }, _rig.Vips.Claimed);
        Assert.False(_rig.Popup.IsVisible);
    }

    private bool WaitingShown => _rig.Shell.UiSystem.waitingServerResponsePopup!.IsVisible;

    [Fact]
    public void With_ads_the_popups_offer_buys_the_no_ads_pack_behind_the_waiting_popup_and_a_purchase_switches_it_to_the_claim_button()
    {
        _rig.OpenPopup("MAIN");
        Assert.True(_rig.Popup.NoAdsWidget!.IsVisible);

        _rig.Press(_rig.Popup.NoAdsWidget.BuyButton.Element);
        Assert.Equal(new[] { ("gym_no_ads_10", "NO_ADS_VIP_WIDGET") }, _rig.InApps.Asked);
        Assert.True(WaitingShown);
        // The purchase stub does not touch the video stub, so the test disables ads by hand before
        // ending the purchase. The popup must then read the new state while open and swap the
        // offer for the claim button.
        _rig.Videos.AdsDisabled = true;
        _rig.InApps.End(PURCHASE_RESULT.SUCCESS);
        _rig.Shell.Run(1f);

        Assert.Equal(1, _rig.Research.Refreshes);
        Assert.False(WaitingShown);
        Assert.True(_rig.Popup.NoAdsClaimButton!.Element.ActiveSelf);
        Assert.False(_rig.Popup.NoAdsWidget.IsVisible);
    }

    /// <summary>
    /// Each result must remove the waiting popup and leave the offer and the video button usable,
    /// without a research refresh. Only ERROR also raises the label popup; a cancelled or
    /// unavailable purchase ends silently.
    /// </summary>
    [Theory]
    [InlineData(PURCHASE_RESULT.ERROR, true)]
    [InlineData(PURCHASE_RESULT.CANCEL, false)]
    [InlineData(PURCHASE_RESULT.PURCHASING_UNAVAILABLE, false)]
    public void A_no_ads_purchase_that_does_not_go_through_takes_the_waiting_popup_away_and_only_a_refusal_shows_the_error(PURCHASE_RESULT result,
        bool errorShown)
    {
        _rig.OpenPopup("MAIN");
        _rig.Press(_rig.Popup.NoAdsWidget!.BuyButton.Element);

        _rig.InApps.End(result);
        _rig.Shell.Run(1f);

        Assert.False(WaitingShown);
        Assert.Equal(errorShown, _rig.Shell.UiSystem.labelPopup!.IsVisible);
        Assert.Equal(0, _rig.Research.Refreshes);
        Assert.True(_rig.Popup.WatchVideoButton!.Element.ActiveSelf);
        Assert.True(_rig.Popup.NoAdsWidget.IsVisible);
    }

    [Fact]
    public void Without_the_packs_record_the_offers_button_buys_nothing()
    {
        // The pack lookup now returns null. The offer's button is still there to press, but no
        // purchase is asked for, and so no waiting popup may be left hanging.
        _rig.Packs.HasPack = false;
        _rig.OpenPopup("MAIN");

        _rig.Press(_rig.Popup.NoAdsWidget!.BuyButton.Element);

        Assert.Empty(_rig.InApps.Asked);
        Assert.False(WaitingShown);
    }

    [Fact]
    public void A_gem_reward_is_claimed_behind_the_waiting_popup_which_a_refusal_takes_away()
    {
        // An amount above 0 makes the stub treat this gym's reward as gems, and only gem rewards
        // can be refused.
        _rig.Vips.Gems["SEASON"] = 12;
        _rig.Vips.RefuseGems = true;
        _rig.Vips.Available.Add("SEASON");
        _rig.OpenPopup("SEASON");
        Assert.True(_rig.Popup.IsGemsShown);
        Assert.Equal("12", _rig.Popup.GemsText);
        Assert.Equal("icon_vip_winter", _rig.Popup.VipIconName);

        // The stub refuses inside this press, so the waiting popup must be gone without a
        // purchase-like step to end it. The visitor's popup closes as well, although nothing was
        // paid.
        _rig.Press(_rig.Popup.WatchVideoButton!.Element);

        Assert.False(_rig.Shell.UiSystem.waitingServerResponsePopup!.IsVisible);
        Assert.False(_rig.Popup.IsVisible);
        Assert.Empty(_rig.Vips.Claimed);
    }
}
