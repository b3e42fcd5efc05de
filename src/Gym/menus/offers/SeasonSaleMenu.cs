using System.Numerics;
using Platform.Graphics;
using Platform.Injection;
using Platform.UI;
using SeasonSale;
using Tarvolin.Progression.SeasonSales;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Backdrop;

namespace Tarvolin.Menus.Offers;

/// <summary>
/// The offer of the season sale running now: its title, the golden statue's income bonus and the no-ads effect it
/// brings, its price, and a backdrop themed by the sale. Bought, the researches are applied again and the sale is
/// recorded, so a sale bought for good stops showing; the offer then closes. At each show it takes the sale on offer
/// from the sale button's slot (the menu is made on its first show, after the sale started), and without a sale on
/// offer its buy button stays hidden.
/// </summary>
public sealed class SeasonSaleMenu : OfferMenu
{
    public const string OBJECT_NAME = "SeasonSaleMenu";
    public const string CONTEXT = "SEASON_SALE";
    public const string RESEARCH_ID = "GOLDEN_STATUE";

    private GymSeasonSaleSystem? _gymSeasonSaleSystem;
    private IColorLibrary? _colorLibrary;
    private SeasonSaleButtonSlot? _offered;
    private SeasonSaleModel? _saleData;
    private string _inAppSku = "";
    private eBackgroundType _eBackgroundType;
    private eParallaxType _eParallaxType;
    private Label? _titleLabel;
    private Label? _profitsLabel1;
    private Label? _profitsLabel2;
    private Image? _banner;
    private Image? _statueGlow;
    private Image? _noAdsGlow;

    [Inject]
    public void LoadSeasonSaleMenu(GymSeasonSaleSystem? seasonSales, IColorLibrary? colors = null, SeasonSaleButtonSlot? offered = null)
    {
        _gymSeasonSaleSystem = seasonSales;
        _colorLibrary = colors;
        _offered = offered;
    }

    public override string InAppSKU => _inAppSku;
    protected override string Title => "SEASON SALE";
    protected override string PurchaseContext => CONTEXT;
    protected override eBackgroundType BackgroundType => _eBackgroundType;
    protected override eParallaxType ParallaxType => _eParallaxType;

    public SeasonSaleModel? SaleData => _saleData;
    public string SaleTitle => _titleLabel?.Text ?? "";
    public string ProfitsText => _profitsLabel1?.Text ?? "";
    public eBackgroundType Backdrop => _eBackgroundType;
    /// <summary>The halos behind the statue badge and the no-ads line, in the sale's colour.</summary>
    public Image? StatueGlow => _statueGlow;
    public Image? NoAdsGlow => _noAdsGlow;

    /// <summary>Binds the sale the engine shows: its pack's store id, price, title, theme and colours.</summary>
    public void SetSeasonSaleData(SeasonSaleModel? saleData)
    {
        if (saleData is null) return;
        _saleData = saleData;
        ApplySale(saleData);
    }

    // The menu is built on its first show, which may come after the sale was bound.
    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        if (_saleData is not null) ApplySale(_saleData);
    }

    protected override void PreShow()
    {
        base.PreShow();
        if (_offered?.OfferedSale is { } sale && sale != _saleData) SetSeasonSaleData(sale);
        var onOffer = _saleData is not null && _inAppSku.Length > 0;
        if (!onOffer) Debug.LogWarning("#SeasonSale# The season sale's offer opened with no sale on offer; its buy button stays hidden");
        BuyButton?.Element.SetActive(onOffer);
    }

    private void ApplySale(SeasonSaleModel saleData)
    {
        var n = (int)SeasonSaleIds.Parse(saleData.ID);
        _inAppSku = Sources.StaticData?.inApps.GetValueOrDefault(saleData.InApp)?.sku ?? "";
        RefreshPrice();
        var bonus = (int)(Sources.StaticData?.GetResearch(RESEARCH_ID)?.bonus_per_level ?? 0f);
        if (_profitsLabel1 is not null)
            _profitsLabel1.Text = Ui?.Localization?.Format(GoldenStatueMenu.INCOME_FORMAT_KEY, "UI", bonus) ?? GoldenStatueMenu.INCOME_FORMAT_KEY;
        var id = saleData.ID.ToUpperInvariant();
        if (_titleLabel is not null) _titleLabel.Text = Ui?.Localization?.Get(id, "UI") ?? id;
        _eBackgroundType = n is >= 1 and <= 6 ? (eBackgroundType)(n + 4) : eBackgroundType.NORMAL;
        _eParallaxType = n is >= 1 and <= 6 ? (eParallaxType)(n + 1) : eParallaxType.NORMAL;
        if (_colorLibrary is null) return;
        var color = _colorLibrary.GetAssociatedColor(saleData.ID);
        if (BuyButton is not null) BuyButton.ChangeEnableColor(color);
        if (_banner is not null) _banner.Color = _colorLibrary.GetAssociatedColor(saleData.ID + "_banner");
        if (_profitsLabel1 is not null) _profitsLabel1.Color = color;
        if (_profitsLabel2 is not null) _profitsLabel2.Color = color;
        if (_statueGlow is not null) _statueGlow.Color = color with { A = GLOW_ALPHA };
        if (_noAdsGlow is not null) _noAdsGlow.Color = color with { A = GLOW_ALPHA };
    }

    // The halos stay soft whatever the sale's colour.
    private const byte GLOW_ALPHA = 70;
    private static readonly Color GLOW_COLOR = new(255, 206, 84, GLOW_ALPHA);

    protected override void BuildOffer(MenuBuilder build, UiElement panel)
    {
        var theme = build.Theme;
        _banner = UiBuilder.Image(panel, "Banner", new Vector2(0.5f, 1f), new Vector2(780f, 110f), new Color(214, 64, 96), new Vector2(0f, -190f), 55f);
        _titleLabel = build.Text(_banner.Element, "SaleTitle", "", new Vector2(0.5f, 0.5f), new Vector2(760f, 100f), theme.TitleSize, Color.White);
        _titleLabel.Bold = true;
        _statueGlow = UiBuilder.Image(panel, "StatueGlow", new Vector2(0.5f, 1f), new Vector2(380f, 380f), GLOW_COLOR, new Vector2(0f, -300f), 190f);
        _statueGlow.RaycastTarget = false;
        Badge(build, panel, "%", new Color(232, 178, 40), -330f);
        _noAdsGlow = UiBuilder.Image(panel, "NoAdsGlow", new Vector2(0.5f, 1f), new Vector2(640f, 96f), GLOW_COLOR, new Vector2(0f, -792f), 48f);
        _noAdsGlow.RaycastTarget = false;
        _profitsLabel1 = build.Text(panel, "Profits", "", new Vector2(0.5f, 1f), new Vector2(780f, 90f), theme.TitleSize, new Color(255, 206, 84),
            new Vector2(0f, -700f));
        _profitsLabel1.Bold = true;
        _profitsLabel2 = build.Text(panel, "NoAds", Ui?.Localization?.Get("UI_SEASON_SALE_NO_ADS", "UI") ?? "No more ads, for good",
            new Vector2(0.5f, 1f), new Vector2(780f, 80f), theme.BodySize + 4f, new Color(255, 206, 84), new Vector2(0f, -800f));
        _profitsLabel2.Bold = true;
        build.Text(panel, "Description", "A golden statue and no more ads,\nonly while the sale lasts.",
            new Vector2(0.5f, 1f), new Vector2(780f, 160f), theme.BodySize, theme.TextMuted, new Vector2(0f, -940f));
    }

    protected override void BeforeSuccessSequence()
    {
        base.BeforeSuccessSequence();
        if (_saleData is not null) _gymSeasonSaleSystem?.Pucharse(_saleData.InApp);
    }
}
