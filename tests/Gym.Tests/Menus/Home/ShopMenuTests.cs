/*
 * Tests the shop menu on top of a HomeRig, with a small catalogue of known packs and stubs for
 * both purchase systems. The constructor replaces the loaded packs, injects the shop, registers it
 * with the UI system and opens it from the home screen, so tests start on the gems tab. Purchases
 * go through the cards' buy buttons; the stubs record the pack id and answer at once with a
 * result. The tests then check the cards, the popups, the gym redraws and the money paid.
 */
using Gym.Tests.Gym.Support;
using Gym.Tests.Support;
using Tarvolin.Core.Data;
using Tarvolin.Gym.Texts;
using Tarvolin.Menus.Shop;
using Tarvolin.Server;
using Tarvolin.Services.Purchases;

namespace Gym.Tests.Menus.Home;

[Collection(EngineLogCollection.NAME)]
public sealed class ShopMenuTests : IDisposable
{
    private readonly HomeRig _rig = new();
    private readonly StubInApps _inApps = new();
    private readonly StubInGames _inGames = new();
    private readonly RecordingVisuals _visuals = new();
    private readonly ShopMenu _shop;

    public ShopMenuTests()
    {
        var data = GymBundle.Load();
        // The loaded packs are removed so that card indexes and counts depend only on the packs
        // set below.
        data.inApps.Clear();
        data.inGames.Clear();
        // Has its own price of 4 and becomes the first gem card, priced "4$" while the store gives
        // none.
        data.SetInApp("GEMS_A", new InAppStaticModel { id = "GEMS_A", sku = "gems_a", amount1 = 500, pseudoprice = 4 });
        // No pseudoprice, so its card shows "-"; being featured, it is also the one that is
        // decorated.
        data.SetInApp("GEMS_FREE", new InAppStaticModel { id = "GEMS_FREE", sku = "gems_free", amount1 = 10, featured = "POPULAR" });
        // Lies in category 2, so it must not appear among the gem cards.
        data.SetInApp("OFFER", new InAppStaticModel { id = "OFFER", sku = "offer", amount1 = 9, category_id = 2 });
        // Costs 20 gems for two hours of production; PerHour values an hour at 1000, so it pays
        // 2000.
        data.SetInGame("HOURS_2", new InGameStaticModel { id = "HOURS_2", amount = 20, profit_duration = 2 });
        data.SetInGame("HOURS_24", new InGameStaticModel { id = "HOURS_24", amount = 90, profit_duration = 24 });
        _shop = _rig.Shell.Scene.CreateObject(ShopMenu.OBJECT_NAME).AddComponent<ShopMenu>();
        RigContainer.Inject(_shop, _rig.Shell.Ui, _rig.Shell.Background, _rig.Shell.UiSystem, data, _inApps, _inGames, new PerHour(), _rig.Gems, _visuals);
        // Has to be set before the press below, since the home screen's shop button opens the menu
        // held by the UI system.
        _rig.Shell.UiSystem.shopMenu = _shop;
        _rig.Press(_rig.Home.ShopButton!.Element);
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_shop_lists_the_packs_of_the_shop_category_with_their_own_price_while_the_store_gives_none()
    {
        Assert.Same(_shop, _rig.Shell.UiSystem.TopMostMenu);
        Assert.Equal(new[] { "4$", "-" }, _shop.GemCards.Select(c => c.PriceText));
        Assert.Equal("500", _shop.GemCards[0].QuantityText);

        Assert.Equal(new[] { "", "" }, _shop.GemCards.Select(c => c.BonusText));

        _rig.Press(_shop.MoneyTab!.Element);
        Assert.False(_shop.IsGemsTabShown);
        // The hours in their largest unit (the rig has no sheets: the unit's key), the gem price alone, the worth in the short unit.
        Assert.Equal(new[] { ("2 CM_HOURS", "20", 2000d.ToShortUnitWithUnits()), ("1 CM_DAY", "90", 24000d.ToShortUnitWithUnits()) },
            _shop.MoneyCards.Select(c => (c.QuantityText, c.PriceText, c.BonusText)));
    }

    [Fact]
    public void Both_purchases_redraw_the_main_gym_once_they_went_through()
    {
        _rig.Press(_shop.GemCards[0].BuyButton.Element);
        // Reads the redraw without running the shell: the stub's answer arrives within the press.
        Assert.Equal(new[] { "MAIN" }, _visuals.Refreshed);

        _rig.Press(_shop.MoneyTab!.Element);
        _rig.Press(_shop.MoneyCards[0].BuyButton.Element);
        // Gives the money purchase a second to finish before its redraw is checked.
        _rig.Shell.Run(1f);
        Assert.Equal(new[] { "MAIN", "MAIN" }, _visuals.Refreshed);
    }

    [Fact]
    public void Only_the_featured_packs_breathe_and_glow()
    {
        Assert.Equal(new[] { false, true }, _shop.GemCards.Select(card => card.IsDecorated));
        Assert.Equal(new[] { false, false }, _shop.MoneyCards.Select(card => card.IsDecorated));
        Assert.NotNull(_shop.GemCards[1].Element.Find("Glow"));
    }

    [Fact]
    public void The_money_tab_slides_its_content_in_ignores_a_tap_while_the_bubble_moves_and_a_new_opening_starts_on_gems()
    {
        var host = _rig.Shell.Host;
        // Steps the host only twice, so the slide started by the tap is still under way when the
        // next lines look at it.
        void Tap(Platform.UI.UiElement element)
        {
            var point = global::Gym.Tests.UI.Framework.UiFixture.CentreOf(element);
            host.SetPointer(point, pressed: true);
            host.Step();
            host.SetPointer(point, released: true);
            host.Step();
        }
        // The cards' parents are the two sliding contents, whose positions and active state are
        // checked.
        var money = _shop.MoneyCards[0].Element.Parent!;
        var gems = _shop.GemCards[0].Element.Parent!;

        Tap(_shop.MoneyTab!.Element);
        Assert.True(_shop.Tabs!.IsAnimating);
        Assert.False(_shop.IsGemsTabShown);
        Assert.True(money.AnchoredPosition.X > 0f);
        // The gems leave to the left while the money comes in from the right; they go inactive once out.
        Assert.True(gems.ActiveSelf && gems.AnchoredPosition.X < 0f);
        // Tapped while the bubble is still moving, so it must be ignored: after the slide has
        // finished the money tab is still selected.
        Tap(_shop.GemsTab!.Element);
        _rig.Shell.Run(0.6f);

        Assert.False(_shop.IsGemsTabShown);
        Assert.False(_shop.Tabs.IsLeftSelected);
        Assert.Equal(0f, money.AnchoredPosition.X, 1);
        Assert.False(gems.ActiveSelf);

        // Closes the shop from the money tab, so the new opening shows that the tab choice is
        // reset.
        _rig.Shell.PressBack();
        _rig.Shell.Run(0.6f);
        _rig.Press(_rig.Home.ShopButton!.Element);
        Assert.True(_shop.IsGemsTabShown);
        Assert.True(_shop.Tabs.IsLeftSelected);
    }

    /// <summary>
    /// Each result must close the waiting popup, but only ERROR also shows a message; a cancelled
    /// or unavailable purchase ends quietly.
    /// </summary>
    [Theory]
    [InlineData(PURCHASE_RESULT.CANCEL, false)]
    [InlineData(PURCHASE_RESULT.PURCHASING_UNAVAILABLE, false)]
    [InlineData(PURCHASE_RESULT.ERROR, true)]
    public void A_gem_purchase_that_does_not_go_through_closes_the_waiting_popup(PURCHASE_RESULT result, bool errorShown)
    {
        _inApps.Result = result;
        _rig.Press(_shop.GemCards[0].BuyButton.Element);
        _rig.Shell.Run(0.5f);

        // The purchase did reach the store system once, so the popup closed because of its answer
        // and not because nothing was sent.
        Assert.Equal(new[] { "GEMS_A" }, _inApps.Bought);
        Assert.False(_rig.Shell.UiSystem.waitingServerResponsePopup!.IsVisible);
        Assert.Equal(errorShown, _rig.Shell.UiSystem.labelPopup!.IsVisible);
    }

    [Fact]
    public void A_money_pack_bought_for_gems_pays_its_hours_of_production_to_the_main_gym()
    {
        _rig.Press(_shop.MoneyTab!.Element);
        _rig.Press(_shop.MoneyCards[0].BuyButton.Element);
        _rig.Shell.Run(1f);

        Assert.Equal(new[] { "HOURS_2" }, _inGames.Bought);
        // Two hours at 1000 an hour.
        Assert.Equal(2000d, _rig.Shell.Currency.GetMoney("MAIN"));
    }

    [Fact]
    public void A_money_pack_the_player_cannot_pay_is_not_sent()
    {
        // Five gems against a price of 20. Set before the money tab is opened, and the button must
        // then be disabled.
        _rig.Gems.Gems = 5;
        _rig.Press(_shop.MoneyTab!.Element);
        _rig.Press(_shop.MoneyCards[0].BuyButton.Element);

        Assert.Empty(_inGames.Bought);
        Assert.False(_shop.MoneyCards[0].BuyButton.interactable);
    }

    private sealed class RecordingVisuals : IShopGymVisuals
    {
        /// <summary>
        /// Keeps repeats and order, so a purchase that redraws the gym twice would fail the
        /// comparison.
        /// </summary>
        public List<string> Refreshed { get; } = new();
        public void RefreshGymVisuals(string gymId) => Refreshed.Add(gymId);
    }

    private sealed class PerHour : IMoneyPackAmount
    {
        /// <summary>
        /// A round rate that makes expected amounts easy to read: 2 hours give 2000 and 24 give
        /// 24000.
        /// </summary>
        public double GetMoneyPackAmount(double profitDurationHours) => profitDurationHours * 1000d;
    }

    private sealed class StubInApps : IInAppSystem
    {
        public PURCHASE_RESULT Result { get; set; } = PURCHASE_RESULT.SUCCESS;
        public List<string> Bought { get; } = new();
        public InAppStaticModel? InApp { get; private set; }
        public PURCHASE_RESULT LastPurchaseResult => Result;

        /// <summary>
        /// Records the pack and calls back before returning, with the Result set by the test at
        /// that moment.
        /// </summary>
        public void Purchase(InAppStaticModel inApp, string context, Action<PURCHASE_RESULT> onPurchase)
        {
            InApp = inApp;
            Bought.Add(inApp.id);
            onPurchase(Result);
        }

        /// <summary>
        /// The shop is expected to use the overload above; a call to this one fails the test
        /// loudly.
        /// </summary>
        public void Purchase(InAppStaticModel inApp, string context, Action<CallInApp> onPurchaseEnds) => throw new NotSupportedException();
    }

    private sealed class StubInGames : IInGameSystem
    {
        public List<string> Bought { get; } = new();
        public InGameStaticModel? InGame { get; private set; }
        public PURCHASE_RESULT LastPurchaseResult => PURCHASE_RESULT.SUCCESS;

        /// <summary>
        /// Succeeds for every pack, so a failed money purchase can only come from the shop's own
        /// check before sending.
        /// </summary>
        public void Purchase(InGameStaticModel inGame, string context, Action<PURCHASE_RESULT> onPurchase)
        {
            InGame = inGame;
            Bought.Add(inGame.id);
            onPurchase(PURCHASE_RESULT.SUCCESS);
        }

        public void Purchase(InGameStaticModel inGame, string context, Action<CallInGame> onPurchaseEnds) => throw new NotSupportedException();
    }
}
