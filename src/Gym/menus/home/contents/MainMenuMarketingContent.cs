using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Gym.Currency;
using Tarvolin.People.Street;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>
/// The home screen's marketing block: the MARKETING button, which opens the office on its marketing tab, and
/// its background blinking while the main gym's money covers the main street's next level.
/// </summary>
public sealed class MainMenuMarketingContent : INotifyHomeBuilt, INotifyHomeInitialized, INotifyHomeSubscribed, INotifyHomeUnsubscribed, IHomeTick
{
    public const string TWEEN_ID = "UI";
    public const string MARKETING_BUTTON = "MarketingButton";
    public const string MAIN_GYM_ID = "MAIN";
    public const float BLINK_FADE = 0.45f;
    public const float BLINK_HOLD = 0.35f;

    private readonly IStreetModels? _streetSystem;
    private readonly ICurrencySystem? _currency;
    private HomeGymMenus _menus = null!;
    private TweenEngine _tweens = null!;
    private ButtonBase _marketingButton = null!;
    private Image _buttonBackground = null!;
    private Color _backgroundBaseColor;
    private Color _backgroundAlertColor;
    private int _currentLevel;
    private double _currentPrice;
    private bool _maxLevel;
    private Sequence? _sequence;

    public MainMenuMarketingContent(IStreetModels? streets = null, ICurrencySystem? currency = null)
    {
        _streetSystem = streets;
        _currency = currency;
    }

    void INotifyHomeBuilt.HomeBuilt(HomeBlockSite site)
    {
        _menus = site.Menus;
        _tweens = site.Tweens;
        var build = site.Build;
        var parent = site.Content;
        _backgroundBaseColor = build.Theme.Secondary;
        _backgroundAlertColor = HomeLayout.MARKETING_ALERT_COLOR;
        _marketingButton = HomeLayout.SideButton(build, parent, MARKETING_BUTTON, "MARKETING", _backgroundBaseColor, HomeLayout.MARKETING_Y);
        // The blink colours a layer of its own, so the button's press tint never fights it.
        _buttonBackground = UiBuilder.Image(_marketingButton.Element, "BlinkBackground", new System.Numerics.Vector2(0.5f, 0.5f),
            HomeLayout.SIDE_BUTTON_SIZE, _backgroundBaseColor, default, build.Theme.ButtonRadius);
        _buttonBackground.RaycastTarget = false;
        _buttonBackground.Element.SetAsFirstSibling();
    }

    public ButtonBase MarketingButton => _marketingButton;
    public bool IsBlinking => _sequence is { IsActive: true };
    public Color BackgroundColor => _buttonBackground.Color;
    public Color BaseColor => _backgroundBaseColor;

    /// <summary>Reads the main street's level, its level-up price and whether it is at its last level.</summary>
    public void RefreshStreetInfo()
    {
        var street = _streetSystem?.GetModel(MAIN_GYM_ID);
        _currentLevel = street?.level ?? 0;
        _currentPrice = street?.GetLevelUpPrice() ?? 0d;
        // Without a street there is nothing to buy: as if at the last level.
        _maxLevel = street is null || street.level == street.MaxLevel;
    }

    /// <summary>Blinks while the price is covered and the street can still level; else the base colour at once.</summary>
    public void RefreshIfShow()
    {
        if (_maxLevel || _currency?.CanAffordMoneyPrice(_currentPrice, MAIN_GYM_ID) != true) HideAlert();
        else if (!IsBlinking) PlayAlertSequence();
    }

    public void SubscribeToEvents() => _marketingButton.onClick.AddListener(OnMarketingButtonClicked);

    public void UnSubscribeToEvents() => _marketingButton.onClick.RemoveListener(OnMarketingButtonClicked);

    public void Tick()
    {
        if (_streetSystem?.GetModel(MAIN_GYM_ID) is { } street && street.level != _currentLevel) RefreshStreetInfo();
        RefreshIfShow();
    }

    public void ShowAlert()
    {
        if (!IsBlinking) PlayAlertSequence();
    }

    /// <summary>One 1.6 s cycle to the alert colour and back, started again at its end.</summary>
    public void PlayAlertSequence()
    {
        _sequence?.Kill();
        _sequence = AlertCycle().OnComplete(LoopAlertFromBase);
    }

    // The first cycle ends on the base colour, where every later one starts and ends: one endless sequence from
    // there blinks as a new cycle each time did, without making a sequence per cycle.
    private void LoopAlertFromBase() => _sequence = AlertCycle().SetLoops(-1);

    private Sequence AlertCycle() => _tweens.Sequence().SetId(TWEEN_ID)
        .Append(_tweens.ColorTo(_buttonBackground, _backgroundAlertColor, BLINK_FADE))
        .AppendInterval(BLINK_HOLD)
        .Append(_tweens.ColorTo(_buttonBackground, _backgroundBaseColor, BLINK_FADE))
        .AppendInterval(BLINK_HOLD);

    public void HideAlert()
    {
        if (_sequence is null) return;
        _sequence.Kill();
        _sequence = null;
        _buttonBackground.Color = _backgroundBaseColor;
    }

    void INotifyHomeInitialized.HomeInitialized()
    {
        RefreshStreetInfo();
        RefreshIfShow();
    }

    void INotifyHomeSubscribed.HomeSubscribed() => SubscribeToEvents();

    void INotifyHomeUnsubscribed.HomeUnsubscribed() => UnSubscribeToEvents();

    void IHomeTick.HomeTick() => Tick();

    private void OnMarketingButtonClicked() => _menus.ShowOfficeMenu(HomeGymMenus.MARKETING_TAB);
}
