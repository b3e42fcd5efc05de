using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Data;
using Tarvolin.Services.Purchases;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Framework.Tweens;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.UI.Widgets.Purchases;

/// <summary>
/// The no-ads offer inside the VIP visitor's popup: a line on rewards without videos and a button that buys the no-ads
/// pack ("gym_no_ads_10", placement "NO_ADS_VIP_WIDGET") behind the waiting popup. A bought pack refreshes the
/// researches and switches the popup to its claim button; a refused one shows the error popup; a cancelled or
/// unavailable store only takes the waiting popup away. Faded in and out by the popup; its button answers only
/// between <see cref="Show"/> and <see cref="Hide"/>.
/// </summary>
public sealed class NoAdsVIPWidget
{
    public const string NO_ADS_SKU = "gym_no_ads_10";
    public const string PLACEMENT = "NO_ADS_VIP_WIDGET";
    public const float HEIGHT = 220f;
    public const float FADE_DURATION = 0.2f;
    /// <summary>The waiting popup stays at least this long once the purchase has ended.</summary>
    public const float WAITING_MIN_TIME = 0.2f;

    private readonly UiContext _ui;
    private readonly INoAdsOffer _offer;
    private readonly IPurchaseFeedback _feedback;
    private InAppStaticModel? _inAppStaticModel;
    private readonly ButtonBase _buyButton;
    private readonly CanvasGroup _content;
    private bool _initialized;
    private Sequence? _fade;

    public NoAdsVIPWidget(UiContext ui, INoAdsOffer offer, IPurchaseFeedback feedback, UiElement parent, float width)
    {
        _ui = ui;
        _offer = offer;
        _feedback = feedback;
        var theme = ui.Theme;
        var card = WidgetLook.Card(ui, parent, "NoAdsVIPWidget", new Vector2(width, HEIGHT), Vector2.Zero, new Platform.Graphics.Color(70, 22, 40));
        Root = card.Element;
        _content = card.Element.GetComponent<CanvasGroup>()!;
        WidgetLook.Line(ui, Root, "Caption", WidgetLook.Text(ui, "UI_NO_ADS_VIP_TITLE", "UI", "No more ads"), 40f, 60f, width - 420f, 56f,
            theme.BodySize + 2f, theme.Text, bold: true);
        WidgetLook.Line(ui, Root, "Description", WidgetLook.Text(ui, "UI_NO_ADS_VIP_DESC", "UI", "Every VIP reward without a video"), 40f, 140f,
            width - 420f, 80f, theme.CaptionSize, theme.TextMuted);
        var size = new Vector2(320f, 110f);
        _buyButton = WidgetLook.Centred(new MenuBuilder(ui).Button(Root, "BuyButton", WidgetLook.Text(ui, "UI_NO_ADS_VIP_BUY", "UI", "Remove ads"),
            new Vector2(1f, 0.5f), size, new Platform.Graphics.Color(236, 84, 120), new Vector2(-40f - size.X * 0.5f, 0f)));
        Root.SetActive(false);
    }

    public UiElement Root { get; }
    public ButtonBase BuyButton => _buyButton;
    public bool IsVisible { get; private set; }

    /// <summary>Subscribes the button once until the next <see cref="Hide"/> or <see cref="Dispose"/>, and looks the pack up.</summary>
    public void Initialize()
    {
        if (_initialized) return;
        _buyButton.onClick.AddListener(OnBuyButtonClicked);
        _inAppStaticModel = _offer.GetInApp(NO_ADS_SKU);
        _initialized = true;
    }

    public void Show()
    {
        Initialize();
        IsVisible = true;
        _fade?.Kill();
        Root.SetActive(true);
        _fade = _ui.Tweens.FadeIn(_content, false, FADE_DURATION);
    }

    public void Hide()
    {
        Dispose();
        _fade?.Kill();
        _fade = _ui.Tweens.FadeOut(_content, false, FADE_DURATION)
            .AppendCallback(() =>
            {
                Root.SetActive(false);
                IsVisible = false;
            });
    }

    public void Dispose()
    {
        if (!_initialized) return;
        _buyButton.onClick.RemoveListener(OnBuyButtonClicked);
        _initialized = false;
    }

    /// <summary>Buys the pack behind the waiting popup; nothing without the pack's record.</summary>
    public void OnBuyButtonClicked()
    {
        if (_inAppStaticModel is not { } pack)
        {
            Debug.LogError("#Purchases# No in-app record " + NO_ADS_SKU + " for the VIP popup's no-ads offer");
            return;
        }
        _feedback.ShowServerResponsePopup();
        _offer.Purchase(pack, PLACEMENT, result => _feedback.HideServerResponsePopup(WAITING_MIN_TIME, () => OnPurchaseEnds(result)));
    }

    /// <summary>Bought: the researches and the popup follow; refused: the error popup; cancelled or unavailable: nothing more.</summary>
    public void OnPurchaseEnds(PURCHASE_RESULT result)
    {
        if (result == PURCHASE_RESULT.SUCCESS) _offer.OnPurchased();
        else if (result == PURCHASE_RESULT.ERROR) _feedback.ShowErrorPopup(null);
    }
}
