using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Core.Util;
using SeasonSale;
using Tarvolin.Menus.Offers;
using Tarvolin.Progression.SeasonSales;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Backdrop;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>
/// The home screen's season sale button with the sale's time left. It has no tick of its own: the season sale
/// handler hands it the sale, shows it when a sale starts, refreshes the time and hides it when the sale ends; the
/// button opens the sale's offer.
/// </summary>
public sealed class MainMenuSeasonSaleContent : INotifyHomeBuilt, INotifyHomeInitialized, INotifyHomeSubscribed, INotifyHomeUnsubscribed,
    ISeasonSaleButton
{
    public const string CRONO_COLOR_SUFFIX = "_crono";
    public const string BANNER_COLOR_SUFFIX = "_banner";
    private static readonly Color TIME_PILL_COLOR = new(20, 22, 40, 190);

    private readonly IAssetProvider? _assetProvider;
    private readonly IColorLibrary? _colorLibrary;
    private ButtonBase _seasonSaleButton = null!;
    private Label _remainingTimeText = null!;
    private Label? _remainingTimeTextButton;
    private SeasonSaleModel? _saleData;

    private readonly GymUISystem? _uiSystem;
    private readonly SeasonSaleButtonSlot? _slot;

    public MainMenuSeasonSaleContent(IAssetProvider? assets = null, IColorLibrary? colors = null, GymUISystem? uiSystem = null,
        SeasonSaleButtonSlot? slot = null)
    {
        _assetProvider = assets;
        _colorLibrary = colors;
        _uiSystem = uiSystem;
        _slot = slot;
    }

    void INotifyHomeBuilt.HomeBuilt(HomeBlockSite site)
    {
        var build = site.Build;
        var parent = site.Content;
        _seasonSaleButton = HomeLayout.RightColumnButton(build, parent, "SeasonSaleButton", "SALE", HomeLayout.ALERT_COLOR, HomeLayout.SEASON_SALE_Y);
        // The button's own time line comes first among its texts (above the caption, which moves to the top half).
        var timeLine = UiBuilder.Label(_seasonSaleButton.Element, "TimeLabel", "", new Vector2(0.5f, 0f), new Vector2(130f, 44f),
            build.Theme.CaptionSize - 4f, build.Theme.Text, new Vector2(0f, 14f));
        timeLine.Element.SetAsFirstSibling();
        if (_seasonSaleButton.Element.Find("Label") is { } caption) caption.OffsetMin = caption.OffsetMin with { Y = 44f };
        // The block's own time sits beside the button over the gym's floor, on a dark pill that keeps it readable.
        var pill = UiBuilder.Image(_seasonSaleButton.Element, "RemainingTimePill", new Vector2(0f, 0.5f), new Vector2(240f, 52f), TIME_PILL_COLOR,
            new Vector2(-10f, 0f), 26f);
        pill.Element.Pivot = new Vector2(1f, 0.5f);
        _remainingTimeText = UiBuilder.Label(pill.Element, "RemainingTime", "", new Vector2(0.5f, 0.5f), new Vector2(220f, 44f),
            build.Theme.CaptionSize - 4f, build.Theme.Text);
    }

    public ButtonBase SeasonSaleButton => _seasonSaleButton;
    public SeasonSaleModel? SaleData => _saleData;
    public string ButtonTimeText => _remainingTimeTextButton?.Text ?? string.Empty;
    public string RemainingTimeText => _remainingTimeText.Text;

    public void Init()
    {
        _remainingTimeTextButton = _seasonSaleButton.Element.GetComponentsInChildren<Label>(includeInactive: true).FirstOrDefault();
        HideButton();
        // The sales may have started before the home screen was built: the slot hands over what it was told.
        _slot?.Attach(this);
    }

    /// <summary>Keeps the sale, takes its sprite for the button and its "_crono" colour for the button's time.</summary>
    public void SetSaleData(SeasonSaleModel sale)
    {
        _saleData = sale;
        (_uiSystem?.seasonSalesMenu as SeasonSaleMenu)?.SetSeasonSaleData(sale);
        if (_assetProvider?.ProvideResourceByName<Sprite>(sale.ID) is { } sprite && _seasonSaleButton.Background is { } background)
            background.Sprite = sprite.Name;
        // Without the sale's picture the button takes its banner colour, under which the sale's time colour reads.
        else if (_colorLibrary is not null) _seasonSaleButton.SetColorBackground(_colorLibrary.GetAssociatedColor(sale.ID + BANNER_COLOR_SUFFIX));
        if (_remainingTimeTextButton is not null && _colorLibrary is not null)
            _remainingTimeTextButton.Color = _colorLibrary.GetAssociatedColor(sale.ID + CRONO_COLOR_SUFFIX);
    }

    public void ShowButton() => _seasonSaleButton.Element.SetActive(true);

    public void HideButton() => _seasonSaleButton.Element.SetActive(false);

    /// <summary>The button's text with at most two units, the block's own text with every unit, seconds to days.</summary>
    public void Refresh(int remainingSeconds)
    {
        if (_remainingTimeTextButton is not null)
            _remainingTimeTextButton.Text = remainingSeconds.ToShortReadableTime(2, TIME_UNIT.SECOND, TIME_UNIT.DAY);
        _remainingTimeText.Text = remainingSeconds.ToShortReadableTime(-1, TIME_UNIT.SECOND, TIME_UNIT.DAY);
    }

    public void SubscribeToEvents() => _seasonSaleButton.onClick.AddListener(OnSeasonSaleButtonClicked);

    public void UnSubscribeToEvents() => _seasonSaleButton.onClick.RemoveListener(OnSeasonSaleButtonClicked);

    void INotifyHomeInitialized.HomeInitialized() => Init();

    void INotifyHomeSubscribed.HomeSubscribed() => SubscribeToEvents();

    void INotifyHomeUnsubscribed.HomeUnsubscribed() => UnSubscribeToEvents();

    private void OnSeasonSaleButtonClicked() => _uiSystem?.ShowSeasonSalesMenu();
}
