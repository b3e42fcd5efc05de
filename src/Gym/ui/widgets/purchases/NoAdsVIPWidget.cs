using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Framework.Tweens;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.UI.Widgets.Purchases;

/// <summary>
/// The no-ads offer inside the VIP visitor's popup: a line on rewards without videos and a button that opens the
/// no-ads offer. Faded in and out by the popup; its button answers only between <see cref="Show"/> and <see cref="Hide"/>.
/// </summary>
public sealed class NoAdsVIPWidget
{
    public const string NO_ADS_SKU = "gym_no_ads_10";
    public const float HEIGHT = 220f;
    public const float FADE_DURATION = 0.2f;

    private readonly UiContext _ui;
    private readonly INoAdsOffer _offer;
    private readonly ButtonBase _buyButton;
    private readonly CanvasGroup _content;
    private bool _initialized;
    private Sequence? _fade;

    public NoAdsVIPWidget(UiContext ui, INoAdsOffer offer, UiElement parent, float width)
    {
        _ui = ui;
        _offer = offer;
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

    /// <summary>Subscribes the button once until the next <see cref="Hide"/> or <see cref="Dispose"/>.</summary>
    public void Initialize()
    {
        if (_initialized) return;
        _buyButton.onClick.AddListener(OnBuyButtonClicked);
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

    /// <summary>Opens the no-ads offer over the popup; once bought, the popup switches to its claim button on its next tick.</summary>
    public void OnBuyButtonClicked() => _offer.ShowNoAdsMenu(false, false);
}
