using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Graphics;
using Platform.Injection;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Data;
using Tarvolin.Gym.Models;
using Tarvolin.Progression.Research;
using Tarvolin.Services.Purchases;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;

namespace Tarvolin.Menus.Offers;

/// <summary>
/// A full-screen offer of one real-money pack that unlocks a premium research for good. The buy button shows the
/// waiting popup, waits half a second and buys the pack whose record id is the menu's store id; a success runs the
/// offer's own step (the researches applied again, unless the offer needs none), refreshes the main gym's visuals
/// and closes the offer, a refusal opens the error popup, a cancelled or unavailable purchase only closes the
/// waiting popup.
/// </summary>
public abstract class OfferMenu : GymMenu
{
    public const string TWEEN_ID = "UI";
    public const float PURCHASE_DELAY = 0.5f;
    public const float CLOSE_DELAY = 0.1f;
    protected const float PANEL_WIDTH = 900f;
    protected const float PANEL_HEIGHT = 1400f;

    private OfferServices _services = new(null, null, null, null, null);
    private ButtonBase? _buyButton;
    private Label? _priceLabel;

    [Inject]
    public void LoadOfferMenu(Gym.Configuration.GymGameStaticModel? staticData, IInAppSystem? inApps, INativeInAppSystem? store,
        IOfferGym? gym, IPremiumResearchRefresh? research) =>
        _services = new OfferServices(staticData, inApps, store, gym, research);

    /// <summary>The store id of the pack; also the id of its in-app record.</summary>
    public abstract string InAppSKU { get; }

    /// <summary>The purchase context the analytics see.</summary>
    protected abstract string PurchaseContext { get; }

    protected OfferServices Sources => _services;
    public ButtonBase? BuyButton => _buyButton;
    public string PriceText => _priceLabel?.Text ?? "";

    /// <summary>The offer's in-app record (its id is the store id), or null when the game data has none.</summary>
    protected InAppStaticModel? InAppRecord => _services.StaticData?.inApps.GetValueOrDefault(InAppSKU);

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        RefreshPrice();
    }

    /// <summary>Writes the price of the pack the offer sells now.</summary>
    protected void RefreshPrice()
    {
        if (_priceLabel is not null) _priceLabel.Text = GetPriceString();
    }

    protected sealed override void BuildContent(UiElement content)
    {
        var build = new MenuBuilder(Ui!);
        var panel = build.Panel(content, "Panel", new Vector2(PANEL_WIDTH, PANEL_HEIGHT), new Vector2(0.5f, 0.5f)).Element;
        panel.AnchoredPosition = new Vector2(0f, -40f);
        build.Header(panel, Title);
        closeButton = build.CloseButton(panel);
        BuildOffer(build, panel);
        _buyButton = build.Button(panel, "BuyButton", "", new Vector2(0.5f, 0f), new Vector2(560f, 140f), build.Theme.Positive, new Vector2(0f, 120f));
        _priceLabel = _buyButton.Element.Find("Label")!.GetComponent<Label>()!;
        _priceLabel.FontSize = build.Theme.TitleSize;
        _priceLabel.Bold = true;
    }

    /// <summary>The title across the panel's header.</summary>
    protected abstract string Title { get; }

    /// <summary>The offer's own picture and texts between the header and the buy button.</summary>
    protected abstract void BuildOffer(MenuBuilder build, UiElement panel);

    /// <summary>A round badge with a glyph, the offer's picture.</summary>
    protected static UiElement Badge(MenuBuilder build, UiElement panel, string glyph, Color color, float y)
    {
        var badge = UiBuilder.Image(panel, "Badge", new Vector2(0.5f, 1f), new Vector2(320f, 320f), color, new Vector2(0f, y), 160f).Element;
        var label = build.Text(badge, "Glyph", glyph, new Vector2(0.5f, 0.5f), new Vector2(320f, 200f), 120f, Color.White);
        label.Bold = true;
        return badge;
    }

    protected override void SubscribeToEventsInternal() => _buyButton?.onClick.AddListener(OnBuyButtonClicked);

    protected override void UnSubscribeToEventsInternal() => _buyButton?.onClick.RemoveListener(OnBuyButtonClicked);

    /// <summary>The store's price while it lists the pack; the record's own price in dollars otherwise.</summary>
    public string GetPriceString()
    {
        if (_services.Store?.nativeInApps.TryGetValue(InAppSKU, out var product) == true && product is not null) return product.price;
        return (InAppRecord?.pseudoprice ?? 0).ToString(CultureInfo.InvariantCulture) + "$";
    }

    private void OnBuyButtonClicked()
    {
        Tweens.Sequence().SetId(TWEEN_ID).SetOwner(this)
            .AppendCallback(() => UiSystem?.ShowServerResponsePopup())
            .AppendInterval(PURCHASE_DELAY)
            .AppendCallback(StartPurchase);
    }

    private void StartPurchase()
    {
        var record = InAppRecord;
        if (record is null || _services.InApps is null)
        {
            // An offer whose pack the game data lacks cannot be bought: say so rather than wait for nothing.
            Debug.LogError("#Purchases# No in-app record " + InAppSKU + " for the " + Title + " offer");
            OnPurchaseFailed();
            return;
        }
        _services.InApps.Purchase(record, PurchaseContext, result => OnPurchaseEnds(result, record.id));
    }

    /// <summary>The end of the purchase: success, a refusal (the store or the server said no), or a cancelled or unavailable store.</summary>
    protected void OnPurchaseEnds(PURCHASE_RESULT result, string inAppId)
    {
        switch (result)
        {
            case PURCHASE_RESULT.SUCCESS: OnPurchaseSuccess(inAppId); break;
            case PURCHASE_RESULT.ERROR: OnPurchaseFailed(); break;
            default: UiSystem?.HideServerResponsePopup(0f, null); break;
        }
    }

    private void OnPurchaseSuccess(string inAppId)
    {
        BeforeSuccessSequence();
        Tweens.Sequence().SetId(TWEEN_ID).SetOwner(this)
            .AppendCallback(() => _services.Gym?.RefreshGymVisuals(GymGeneralModel.MAIN_GYM_ID))
            .AppendInterval(CLOSE_DELAY)
            .AppendCallback(() => UiSystem?.HideServerResponsePopup(0f, () => UiSystem?.HideTopMostMenu()));
    }

    /// <summary>Runs first on a success, before the visuals refresh and the offer closes: by default the owned researches are applied again.</summary>
    protected virtual void BeforeSuccessSequence() => _services.Research?.RefreshAll();

    private void OnPurchaseFailed() => UiSystem?.HideServerResponsePopup(0f, () => UiSystem?.ShowErrorPopup(string.Empty));
}
