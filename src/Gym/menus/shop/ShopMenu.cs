/*
 * Sells gem packs and money packs on two tabs and keeps their cards up to date. BuildContent pairs
 * each card with its pack, and those pairs drive the buy buttons, the prices and the refreshes. A
 * tab change goes through ShowContent, which settles both contents before a slide starts; the
 * selected flag and the running slide are shared state that only it and AnimateTabContent write. A
 * purchase shows a waiting popup first, then its result callback hides it, so a path that shows
 * the popup must also reach that callback.
 */
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Data;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Texts;
using Tarvolin.Services.Purchases;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Controls;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Framework.Tweens;
using Tarvolin.UI.Widgets.Cards;
using Tarvolin.UI.Shell.Bases;

namespace Tarvolin.Menus.Shop;

/// <summary>
/// The shop: a gems tab selling the in-app packs for real money and a money tab selling hours of the main
/// gym's production for gems, both bought with the placement "SHOP".
/// </summary>
public sealed class ShopMenu : GymMenu
{
    public const string OBJECT_NAME = "ShopMenu";
    public const string CONTEXT = "SHOP";
    /// <summary>
    /// The most packs a tab shows; Slot lays them out as two rows of two. Further packs in the data
    /// are left out.
    /// </summary>
    public const int PACK_SLOTS = 4;
    /// <summary>
    /// The minimum times are passed on when the waiting popup is hidden, so that a very quick
    /// answer does not make it flicker.
    /// </summary>
    public const float GEMS_POPUP_MIN_TIME = 0.05f;
    public const float MONEY_POPUP_MIN_TIME = 0.5f;
    public const float GEMS_FLY_DELAY = 0.3f;

    /// <summary>
    /// The slide now running, or null. ShowContent kills it before moving the contents, so two
    /// slides never pull at the same element.
    /// </summary>
    private Sequence? _tabSlide;
    private bool _gemsTabSelected = true;
    private const float TABS_WIDTH = 900f;
    private const float TABS_TOP = 220f;

    /// <summary>
    /// Card and pack stay together in one tuple, so the price shown and the pack bought cannot
    /// drift apart.
    /// </summary>
    private readonly List<(ShopPackCard Card, InAppStaticModel Pack)> _gemPacks = new();
    private readonly List<(ShopPackCard Card, InGameStaticModel Pack)> _moneyPacks = new();
    private GymGameStaticModel? _staticData;
    private IInAppSystem? _inApps;
    private IInGameSystem? _inGames;
    private INativeInAppSystem? _store;
    private IMoneyPackAmount? _moneyPackAmount;
    private ICurrencySystem? _currency;
    private IShopGymVisuals? _visuals;
    private UiElement? _gemsContent;
    private UiElement? _moneyContent;
    private Button? _gemsTab;
    private Button? _moneyTab;
    private TabController? _tabController;

    /// <summary>
    /// The static data must be here before BuildContent reads it; otherwise both tabs are built
    /// with the "no packs" note and no cards.
    /// </summary>
    [Inject]
    public void LoadShopMenu(GymGameStaticModel? staticData, IInAppSystem? inApps, IInGameSystem? inGames, INativeInAppSystem? store,
        IMoneyPackAmount? moneyPackAmount, ICurrencySystem? currency, IShopGymVisuals? visuals = null)
    {
        _visuals = visuals;
        _staticData = staticData;
        _inApps = inApps;
        _inGames = inGames;
        _store = store;
        _moneyPackAmount = moneyPackAmount;
        _currency = currency;
    }

    /// <summary>
    /// Builds a new list on each read, so hold on to the result when using it in a loop.
    /// </summary>
    public IReadOnlyList<ShopPackCard> GemCards => _gemPacks.Select(p => p.Card).ToList();
    public IReadOnlyList<ShopPackCard> MoneyCards => _moneyPacks.Select(p => p.Card).ToList();
    public Button? GemsTab => _gemsTab;
    public Button? MoneyTab => _moneyTab;
    public TabController? Tabs => _tabController;
    /// <summary>The gems tab is the selected one (its content shown, or coming in).</summary>
    public bool IsGemsTabShown => _gemsTabSelected && _gemsContent?.ActiveSelf == true;

    protected override void BuildContent(UiElement content)
    {
        var build = new MenuBuilder(Ui!);
        var theme = build.Theme;
        var panel = build.Panel(content, "Panel", new Vector2(1000f, 1400f), new Vector2(0.5f, 0.5f)).Element;
        panel.AnchoredPosition = new Vector2(0f, -60f);
        build.Header(panel, "SHOP");
        closeButton = build.CloseButton(panel);
        (_tabController, _gemsTab, _moneyTab) = TwoTabStrip.Build(Ui!, panel, TABS_WIDTH, TABS_TOP, ("GemsTab", "GEMS"), ("MoneyTab", "MONEY"));
        _gemsContent = UiBuilder.Panel(panel, "GemsContent");
        _moneyContent = UiBuilder.Panel(panel, "MoneyContent");
        // Takes the packs of category 0 in the order the data yields them, up to PACK_SLOTS.
        // Missing data gives an empty list, which leads to the note further down.
        var gems = _staticData?.inApps.Values.Where(p => p.category_id == 0).Take(PACK_SLOTS).ToList() ?? new();
        for (var i = 0; i < gems.Count; i++) _gemPacks.Add((new ShopPackCard(build, _gemsContent, "GemPack" + i, Slot(i), theme.Positive), gems[i]));
        var money = _staticData?.inGames.Values.Where(p => p.category_id == 0).Take(PACK_SLOTS).ToList() ?? new();
        for (var i = 0; i < money.Count; i++) _moneyPacks.Add((new ShopPackCard(build, _moneyContent, "MoneyPack" + i, Slot(i), theme.Header), money[i]));
        // The packs the shop features breathe and glow.
        var glow = Platform.Graphics.Color.Lerp(theme.PanelRaised, theme.Accent, 0.25f);
        foreach (var (card, pack) in _gemPacks) if (!string.IsNullOrEmpty(pack.featured)) card.Decorate(SceneObject, glow);
        foreach (var (card, pack) in _moneyPacks) if (!string.IsNullOrEmpty(pack.featured)) card.Decorate(SceneObject, glow);
        if (gems.Count == 0) EmptyNote(build, _gemsContent);
        if (money.Count == 0) EmptyNote(build, _moneyContent);
    }

    private static void EmptyNote(MenuBuilder build, UiElement content) =>
        build.Text(content, "Empty", "No packs on sale right now.", new Vector2(0.5f, 0.5f), new Vector2(800f, 100f), build.Theme.BodySize, build.Theme.TextMuted);

    /// <summary>
    /// Even indexes go left and odd ones right, and the whole-number division gives the row. So 0
    /// and 1 share the row at -350, while 2 and 3 sit one card height plus 40 lower. The two
    /// columns are a card width plus 40 apart.
    /// </summary>
    private static Vector2 Slot(int index) => new((index % 2 == 0 ? -1f : 1f) * (ShopPackCard.WIDTH * 0.5f + 20f), -350f - (index / 2) * (ShopPackCard.HEIGHT + 40f));

    protected override void SubscribeToEventsInternal()
    {
        _tabController?.Init(OnGemsTabSelected, OnMoneyTabSelected);
        // The loop's pack is a fresh variable in each round, so each button's lambda buys its own
        // pack and not the last one.
        foreach (var (card, pack) in _gemPacks) card.BuyButton.onClick.AddListener(() => BuyInApp(pack));
        foreach (var (card, pack) in _moneyPacks) card.BuyButton.onClick.AddListener(() => BuyProfits(pack));
    }

    protected override void UnSubscribeToEventsInternal()
    {
        // The listeners were added as lambdas that nobody kept, so they cannot be removed one by
        // one. Clearing the button also drops any listener added from elsewhere.
        foreach (var (card, _) in _gemPacks) card.BuyButton.onClick.RemoveAllListeners();
        foreach (var (card, _) in _moneyPacks) card.BuyButton.onClick.RemoveAllListeners();
    }

    protected override void PreShow()
    {
        // The shop opens on the gems tab, whichever tab was left open, and without a slide.
        SelectContentInstantly(gemsTabSelected: true);
        RefreshPacks();
    }

    // The money packs' buttons follow the gem balance.
    protected override void TickInternal(float deltaTime) => RefreshMoneyButtons();

    private void OnGemsTabSelected() => AnimateTabContent(gemsTabSelected: true);

    private void OnMoneyTabSelected() => AnimateTabContent(gemsTabSelected: false);

    /// <summary>The gems content (entering from the left) or the money content (from the right) slides in; the strip animates itself.</summary>
    private void AnimateTabContent(bool gemsTabSelected)
    {
        // A click on the tab already selected changes nothing, so its content does not slide in
        // again.
        if (_gemsTabSelected == gemsTabSelected) return;
        // Must come before the new slide: it stops the old one and puts both contents back at x 0,
        // so a quick change of tabs does not start from a half-moved position.
        ShowContent(gemsTabSelected);
        var entering = gemsTabSelected ? _gemsContent : _moneyContent;
        var leaving = gemsTabSelected ? _moneyContent : _gemsContent;
        // Only reached with null before the content is built; the selection is already stored by
        // then.
        if (entering is null || leaving is null) return;
        // The other content leaves to the far side while this one comes in.
        _tabSlide = GymUIAnimations.AnimateTabContent(Tweens, leaving, entering, goToRight: gemsTabSelected).SetOwner(this);
    }

    /// <summary>Tab 0 or 1 selected at once, its content shown at rest.</summary>
    private void SelectContentInstantly(bool gemsTabSelected)
    {
        // The numbers follow the order in which BuildContent hands the tabs to the strip: gems is
        // 0, money is 1. Swapping them there means swapping them here.
        _tabController?.SelectTabInstantly(gemsTabSelected ? 0 : 1);
        ShowContent(gemsTabSelected);
    }

    private void ShowContent(bool gemsTabSelected)
    {
        // Killed before the contents are put at rest, or the old slide would go on moving them
        // afterwards.
        _tabSlide?.Kill();
        _tabSlide = null;
        _gemsTabSelected = gemsTabSelected;
        _gemsContent?.SetActive(gemsTabSelected);
        _moneyContent?.SetActive(!gemsTabSelected);
        AtRest(_gemsContent);
        AtRest(_moneyContent);
    }

    private static void AtRest(UiElement? content)
    {
        // Only x is reset, as the slide is sideways; y keeps its value. The position is a struct,
        // so the changed copy has to be assigned back.
        if (content is not null) content.AnchoredPosition = content.AnchoredPosition with { X = 0f };
    }

    /// <summary>Both tabs' quantities and prices; the money packs' worth follows the main gym's production now.</summary>
    public void RefreshPacks()
    {
        foreach (var (card, pack) in _gemPacks)
            card.Refresh(pack.amount1.ToString("N0", CultureInfo.CurrentCulture), GetPriceString(pack), pack.featured, "");
        foreach (var (card, pack) in _moneyPacks)
        {
            // Asked anew at each refresh because it depends on production. Without the service the
            // card shows a worth of 0.
            var worth = _moneyPackAmount?.GetMoneyPackAmount(pack.profit_duration) ?? 0d;
            card.Refresh(Duration(pack), pack.amount.ToString(CultureInfo.InvariantCulture), pack.featured, worth.ToShortUnitWithUnits(Ui?.Localize));
        }
        // The cards may have been redrawn with other prices, so the buttons are checked right away
        // and not only at the next tick.
        RefreshMoneyButtons();
    }

    // "1 day", "12 hours": the pack's hours in their largest unit.
    private string Duration(InGameStaticModel pack) =>
        (pack.profit_duration * 3600).ToLongReadableTime(1, TIME_UNIT.HOUR, TIME_UNIT.DAY, (key, sheet) => Ui?.Localization?.Get(key, sheet) ?? key).Trim();

    private void RefreshMoneyButtons()
    {
        // The comparison with true also covers a missing currency system: the money packs then
        // cannot be bought.
        foreach (var (card, pack) in _moneyPacks) card.BuyButton.interactable = _currency?.CanAffordGemPrice(pack.amount) == true;
    }

    /// <summary>The store's price; the pack's own price in dollars while the store gives none; "-" without either.</summary>
    public string GetPriceString(InAppStaticModel pack)
    {
        // A product with a price value above 0 shows the store's own text. With a value of 0 the
        // pack's price is used, so 4.99 becomes "4.99$", with a point in any language.
        if (_store?.nativeInApps.TryGetValue(pack.sku, out var product) == true && product is not null)
            return product.priceValue != 0f ? product.price : pack.pseudoprice.ToString(CultureInfo.InvariantCulture) + "$";
        // Reached when there is no store, or when it does not know the pack's sku.
        return pack.pseudoprice == 0 ? "-" : pack.pseudoprice.ToString(CultureInfo.InvariantCulture) + "$";
    }

    private void BuyInApp(InAppStaticModel pack)
    {
        // Tested before the popup opens, since without a purchase no callback would come to close
        // it.
        if (_inApps is null) return;
        UiSystem?.ShowServerResponsePopup();
        _inApps.Purchase(pack, CONTEXT, (PURCHASE_RESULT result) => OnInAppPurchaseFinished(result, pack));
    }

    // Every ending closes the waiting popup (it cannot be closed by hand): a cancelled or unavailable purchase too.
    private void OnInAppPurchaseFinished(PURCHASE_RESULT result, InAppStaticModel pack)
    {
        if (result == PURCHASE_RESULT.SUCCESS)
        {
            // The effects start before the popup is told to hide, so the gems come up without
            // waiting for it. The money purchase does this the other way round.
            UiSystem?.Effects?.ShowGemsExplosion();
            UiSystem?.Effects?.AddGemsAnimated(pack.amount1, Vector2.Zero, GEMS_FLY_DELAY);
            UiSystem?.HideServerResponsePopup(GEMS_POPUP_MIN_TIME, null);
            _visuals?.RefreshGymVisuals(GymGeneralModel.MAIN_GYM_ID);
            RefreshPacks();
            return;
        }
        // The error popup is given as the callback of the hiding, so that it follows the waiting
        // popup. Other results besides success pass null and end quietly.
        UiSystem?.HideServerResponsePopup(GEMS_POPUP_MIN_TIME, result == PURCHASE_RESULT.ERROR ? () => UiSystem?.ShowErrorPopup(string.Empty) : null);
    }

    private void BuyProfits(InGameStaticModel pack)
    {
        // Checked again at the click, because the button only reflects the balance at its last
        // refresh. It also stands before the popup, which would otherwise stay open.
        if (_inGames is null || _currency?.CanAffordGemPrice(pack.amount) != true) return;
        UiSystem?.ShowServerResponsePopup();
        _inGames.Purchase(pack, CONTEXT, (PURCHASE_RESULT result) => OnInGamePurchaseFinished(result, pack));
    }

    private void OnInGamePurchaseFinished(PURCHASE_RESULT result, InGameStaticModel pack)
    {
        // Chooses what follows the waiting popup: the reward, the error, or nothing for the
        // remaining results.
        Action? onClosed = result switch
        {
            PURCHASE_RESULT.SUCCESS => () => OnMoneyPurchaseSuccessful(pack),
            PURCHASE_RESULT.ERROR => () => UiSystem?.ShowErrorPopup(string.Empty),
            _ => null,
        };
        UiSystem?.HideServerResponsePopup(MONEY_POPUP_MIN_TIME, onClosed);
    }

    private void OnMoneyPurchaseSuccessful(InGameStaticModel pack)
    {
        _visuals?.RefreshGymVisuals(GymGeneralModel.MAIN_GYM_ID);
        // The amount is worked out again after the purchase and not taken from the card, so it
        // follows the production at this moment and can differ from the number last shown.
        var amount = _moneyPackAmount?.GetMoneyPackAmount(pack.profit_duration) ?? 0d;
        UiSystem?.Effects?.ShowMoneyExplosion(GymGeneralModel.MAIN_GYM_ID, 0f);
        UiSystem?.Effects?.AddMoneyAnimated(amount, Vector2.Zero, GymGeneralModel.MAIN_GYM_ID, 0f);
        // Brings the cards' worth and the buttons in line with the state after the purchase.
        RefreshPacks();
    }
}
