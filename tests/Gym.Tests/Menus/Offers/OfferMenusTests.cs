/*
 * Runs the offer menus from opening to the end of a purchase. A test opens a menu through the UI
 * system, presses its buy button with the rig's Buy, and then ends the held purchase with a chosen
 * result. Until that End call the purchase stays in process and the waiting popup stays up, so
 * checks made before and after it cover different states. What follows is read from the recorded
 * purchases, the research and gym refresh records, and the popups.
 */
using Gym.Tests.Support;
using Tarvolin.Menus.Offers;
using Tarvolin.Services.Purchases;
using Tarvolin.UI.Shell.Effects;

namespace Gym.Tests.Menus.Offers;

[Collection(EngineLogCollection.NAME)]
public sealed class OfferMenusTests : IDisposable
{
    private readonly OfferRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Shows a menu and runs 0.6 seconds so that it is open before a test reads it or presses its
    /// buttons.
    /// </summary>
    private void Open(Action show)
    {
        show();
        _rig.Shell.Run(0.6f);
    }

    [Fact]
    public void The_no_ads_offer_after_the_promotion_video_buys_with_the_video_context_and_elsewhere_with_the_default()
    {
        _rig.Ads.BannerShowing = true;
        _rig.Shell.UiSystem.ShowHeader();
        Open(() => _rig.Shell.UiSystem.ShowVideoPromotionMenu());
        Assert.True(_rig.Promotion.IsPlaying);
        Assert.False(_rig.Shell.UiSystem.IsHeaderVisible);

        // Back is pressed while the video plays, and then the full play time and one second more
        // go by. The outcome must still be the normal one: the video gone, the no-ads offer on top
        // and the header visible again.
        _rig.Shell.PressBack();
        _rig.Shell.Run(VideoPromotionMenu.PLAY_SECONDS + 1f);

        Assert.False(_rig.Promotion.IsVisible);
        Assert.Same(_rig.NoAds, _rig.Shell.UiSystem.TopMostMenu);
        Assert.True(_rig.Shell.UiSystem.IsHeaderVisible);
        // Counted over the whole promotion: two banner checks and one stamp of the interstitial
        // time.
        Assert.Equal((2, 1), (_rig.Ads.BannerChecks, _rig.Ads.InterstitialStamps));
        _rig.Buy(_rig.NoAds);
        Assert.Equal(NoAdsMenu.IN_APP_CONTEXT_VIDEO, _rig.InApps.Asked[^1].Context);

        // Ends the held purchase as cancelled, so that the offer can be closed and opened again
        // with nothing pending.
        _rig.InApps.End(PURCHASE_RESULT.CANCEL);
        _rig.Shell.UiSystem.HideTopMostMenu();
        _rig.Shell.Run(0.6f);
        Open(() => _rig.Shell.UiSystem.ShowNoAdsMenu(false, false));
        _rig.Buy(_rig.NoAds);
        // The same menu object is opened a second time, so this also proves that the video context
        // from the first opening does not stick.
        Assert.Equal((NoAdsMenu.SKU, NoAdsMenu.IN_APP_CONTEXT_DEFAULT), _rig.InApps.Asked[^1]);
    }

    [Fact]
    public void The_season_sale_offer_takes_the_sale_on_offer_at_its_show_and_without_one_hides_its_buy_button()
    {
        Open(() => _rig.Shell.UiSystem.ShowSeasonSalesMenu());
        // No sale has been set yet, so there is no pack to buy and the button is hidden.
        Assert.False(_rig.SeasonSale.BuyButton!.Element.ActiveSelf);
        _rig.Shell.UiSystem.HideTopMostMenu();
        _rig.Shell.Run(0.6f);

        // The sale starts while the home screen shows; the offer, already made, is opened from the sale's button.
        var pack = _rig.Data.inApps["gym_season_sale"];
        _rig.OfferedSale.SetSaleData(new global::SeasonSale.SeasonSaleModel("GYM_FIREWORKS", pack.id, false, 0, 86400, 0, Array.Empty<string>()));
        _rig.OfferedSale.ShowButton();
        Open(() => _rig.Shell.UiSystem.ShowSeasonSalesMenu());

        Assert.True(_rig.SeasonSale.BuyButton.Element.ActiveSelf);
        Assert.Equal(pack.pseudoprice + "$", _rig.SeasonSale.PriceText);
        Assert.NotEqual("", _rig.SeasonSale.SaleTitle);
        _rig.Buy(_rig.SeasonSale);
        Assert.Equal((pack.id, SeasonSaleMenu.CONTEXT), _rig.InApps.Asked[^1]);
    }

    /// <summary>
    /// The second value is the expected number of research refreshes: one after buying no-ads, none
    /// after hiring the manager.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_bought_offer_refreshes_the_main_gym_and_closes_itself_and_only_the_manager_reapplies_no_researches(bool manager, int refreshes)
    {
        OfferMenu offer = manager ? _rig.Manager : _rig.NoAds;
        Open(() =>
        {
            if (manager) _rig.Shell.UiSystem.ShowGeneralManagerMenu(null, null);
            else _rig.Shell.UiSystem.ShowNoAdsMenu(false, false);
        });
        _rig.Buy(offer);
        Assert.True(_rig.WaitingShown);

        _rig.InApps.End(PURCHASE_RESULT.SUCCESS);
        _rig.Shell.Run(1f);

        // Assert.Single returns the one recorded purchase and fails if there were none or several,
        // so a doubled request is caught here too.
        Assert.Equal(manager ? (GeneralManagerMenu.SKU, GeneralManagerMenu.CONTEXT) : (NoAdsMenu.SKU, NoAdsMenu.IN_APP_CONTEXT_DEFAULT),
            Assert.Single(_rig.InApps.Asked));
        Assert.Equal(refreshes, _rig.Research.Refreshes);
        Assert.Equal(new[] { "MAIN" }, _rig.Gym.RefreshedVisuals);
        Assert.False(_rig.WaitingShown);
        Assert.False(offer.IsVisible);
        Assert.Null(_rig.Shell.UiSystem.TopMostMenu);
    }

    /// <summary>
    /// Of the three results, ERROR alone brings up the error popup. In all of them the offer stays
    /// open and no research is refreshed.
    /// </summary>
    [Theory]
    [InlineData(PURCHASE_RESULT.ERROR, true)]
    [InlineData(PURCHASE_RESULT.CANCEL, false)]
    [InlineData(PURCHASE_RESULT.PURCHASING_UNAVAILABLE, false)]
    public void A_purchase_that_does_not_go_through_closes_the_spinner_and_only_a_refusal_shows_the_error(PURCHASE_RESULT result, bool errorShown)
    {
        Open(() => _rig.Shell.UiSystem.ShowNoAdsMenu(false, false));
        _rig.Buy(_rig.NoAds);

        _rig.InApps.End(result);
        _rig.Shell.Run(1f);

        Assert.False(_rig.WaitingShown);
        Assert.Equal(errorShown, _rig.ErrorShown);
        Assert.True(_rig.NoAds.IsVisible);
        Assert.Equal(0, _rig.Research.Refreshes);
    }

    [Fact]
    public void An_offer_whose_pack_the_game_data_lacks_shows_its_price_as_zero_dollars_and_answers_a_purchase_with_the_error()
    {
        // Needs a rig of its own, because the pack has to be gone from the data before the menus
        // receive it.
        using var rig = new OfferRig(data => data.inApps.Remove(GoldenStatueMenu.SKU));
        rig.Shell.UiSystem.ShowGoldenStatueMenu(null, null);
        rig.Shell.Run(0.6f);
        Assert.Equal("0$", rig.Statue.PriceText);

        rig.Buy(rig.Statue);
        rig.Shell.Run(1f);

        // Without a pack nothing reaches the purchase system, so no End call follows; the menu
        // itself must close the wait and show the error.
        Assert.Empty(rig.InApps.Asked);
        Assert.False(rig.WaitingShown);
        Assert.True(rig.ErrorShown);
    }

    [Fact]
    public void The_offers_show_the_packs_own_dollar_price_while_the_store_lists_none()
    {
        Open(() => _rig.Shell.UiSystem.ShowNoAdsMenu(false, false));

        Assert.Equal("5$", _rig.NoAds.PriceText);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_manager_offer_shows_the_buy_button_until_the_manager_is_hired_and_then_the_hired_notice(bool hired)
    {
        // Set before the menu opens, so the test covers what the opening reads and not a change
        // made while the menu is visible.
        _rig.Gym.HasGeneralManager = hired;

        Open(() => _rig.Shell.UiSystem.ShowGeneralManagerMenu(null, null));

        Assert.Equal(!hired, _rig.Manager.BuyButton!.Element.ActiveSelf);
        Assert.Equal(hired, _rig.Manager.HiredWidget!.ActiveSelf);
    }

    [Fact]
    public void The_statue_offer_shows_its_gems_and_flies_them_to_the_counter_a_quarter_second_after_the_purchase()
    {
        var shown = 0;
        var hidden = 0;
        Open(() => _rig.Shell.UiSystem.ShowGoldenStatueMenu(() => shown++, () => hidden++));
        Assert.Equal("+500", _rig.Statue.GemsText);
        _rig.Buy(_rig.Statue);
        var trail = _rig.Shell.Effects.GetGroup(GymUIEffects.GEMS_KEY)!.Trail;

        _rig.InApps.End(PURCHASE_RESULT.SUCCESS);
        // The 500 gems are held the moment the purchase succeeds, before the trail starts, so the
        // counter does not run ahead of the flight.
        Assert.Equal(500, _rig.Shell.Holds.HeldGems);
        // The two runs bracket the quarter-second delay: at 0.2 seconds the trail is still off,
        // and at 0.3 it is on.
        _rig.Shell.Run(0.2f);
        Assert.False(trail.ActiveSelf);
        _rig.Shell.Run(0.1f);
        Assert.True(trail.ActiveSelf);

        _rig.Shell.Run(2f);
        // Both callbacks handed over at the opening have run exactly once by now, the second
        // because the offer closed itself after the purchase.
        Assert.Equal((1, 1), (shown, hidden));
        Assert.Equal(1, _rig.Research.Refreshes);
    }
}
