using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Texts;
using Tarvolin.Gym.WelcomeBack;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Menus;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;

namespace Tarvolin.Menus.WelcomeBack;

/// <summary>
/// Greets the player after an absence with what both gyms earned meanwhile and offers, once, to double it
/// for a rewarded video or triple it for gems (the two exclusive); closing it pays what is shown.
/// </summary>
public sealed class WelcomeBackMenu : GymMenu, IWelcomeBackMenu
{
    public const string OBJECT_NAME = "WelcomeBackMenu";
    public const string VIDEO_CONTEXT = "WELCOME_MENU";
    public const float SERVER_POPUP_MIN_TIME = 0.1f;
    public const float SEASON_PAY_DELAY = 0.5f;

    private IOfflineProduction? _production;
    private IWelcomeBackVideo? _video;
    private IEarningsMultiplier? _multiplier;
    private ICurrencySystem? _currency;
    private GymGameStaticModel? _staticData;
    private Label? _awayLabel;
    private Label? _moneyLabel;
    private Label? _seasonMoneyLabel;
    private Label? _multipliedLabel;
    private ButtonBase? _videoButton;
    private ButtonBase? _gemsButton;
    private ButtonBase? _continueButton;
    private Action? _onHidden;
    private bool _paid = true;

    [Inject]
    public void LoadWelcomeBackMenu(IOfflineProduction? production, IWelcomeBackVideo? video, IEarningsMultiplier? multiplier,
        ICurrencySystem? currency, GymGameStaticModel? staticData)
    {
        _production = production;
        _video = video;
        _multiplier = multiplier;
        _currency = currency;
        _staticData = staticData;
    }

    public double MoneyEarned { get; private set; }
    public double SeasonMoneyEarned { get; private set; }
    public bool VideoMultiplierEnabled { get; private set; }
    public bool GemMultiplierEnabled { get; private set; }
    public ButtonBase? VideoButton => _videoButton;
    public ButtonBase? GemsButton => _gemsButton;
    public ButtonBase? ContinueButton => _continueButton;
    public string MoneyText => _moneyLabel?.Text ?? string.Empty;
    public bool IsSeasonLineShown => _seasonMoneyLabel?.Element.ActiveSelf == true;
    public int GemPrice => (int)Math.Ceiling(_staticData?.Configuration.multiplyCost ?? 0d);

    /// <summary>Shows the menu with the absence and both gyms' earnings; the amounts are paid when it closes.</summary>
    public void Show(int secondsAway, double money, double seasonMoney, Action onShown, Action onHidden)
    {
        if (!IsInitialized) Initialize();
        InitContent(secondsAway, money, seasonMoney);
        _onHidden = onHidden;
        UiSystem?.ShowMenu(this, true);
        onShown();
    }

    /// <summary>Fills the menu for one welcome, both multipliers off.</summary>
    public void InitContent(int secondsAway, double money, double seasonMoney)
    {
        MoneyEarned = money;
        SeasonMoneyEarned = seasonMoney;
        VideoMultiplierEnabled = false;
        GemMultiplierEnabled = false;
        _paid = false;
        if (_awayLabel is not null) _awayLabel.Text = "You were away for " + secondsAway.ToShortReadableTime(2, TIME_UNIT.SECOND, TIME_UNIT.DAY);
        Refresh();
    }

    protected override void BuildContent(UiElement content)
    {
        var build = new MenuBuilder(Ui!);
        var theme = build.Theme;
        var panel = build.Panel(content, "Panel", new Vector2(960f, 1120f)).Element;
        build.Header(panel, "WELCOME BACK!");
        closeButton = build.CloseButton(panel);
        _awayLabel = build.Text(panel, "TimeLapsed", "", new Vector2(0.5f, 1f), new Vector2(860f, 70f), theme.BodySize, theme.TextMuted, new Vector2(0f, -210f));
        build.Text(panel, "EarnedCaption", "Your gym earned", new Vector2(0.5f, 1f), new Vector2(860f, 60f), theme.CaptionSize, theme.TextMuted, new Vector2(0f, -300f));
        var moneyCard = build.Panel(panel, "MoneyCard", new Vector2(760f, 170f), new Vector2(0.5f, 1f), theme.PanelRaised).Element;
        moneyCard.AnchoredPosition = new Vector2(0f, -430f);
        _moneyLabel = build.Text(moneyCard, "Money", "", new Vector2(0.5f, 0.5f), new Vector2(700f, 120f), theme.TitleSize + 12f, theme.Positive);
        _moneyLabel.Bold = true;
        _seasonMoneyLabel = build.Text(panel, "SeasonMoney", "", new Vector2(0.5f, 1f), new Vector2(860f, 60f), theme.BodySize, theme.Secondary, new Vector2(0f, -560f));
        _multipliedLabel = build.Text(panel, "Multiplied", "", new Vector2(0.5f, 0f), new Vector2(860f, 110f), theme.TitleSize, theme.Header, new Vector2(0f, 380f));
        _multipliedLabel.Bold = true;
        _videoButton = build.Button(panel, "VideoButton", "x2  WATCH VIDEO", new Vector2(0.5f, 0f), new Vector2(420f, theme.ButtonHeight), theme.Secondary, new Vector2(-220f, 380f));
        _gemsButton = build.Button(panel, "GemsButton", "x3  " + GemPrice + " GEMS", new Vector2(0.5f, 0f), new Vector2(420f, theme.ButtonHeight), theme.Accent, new Vector2(220f, 380f));
        _continueButton = build.Button(panel, "ContinueButton", "COLLECT", new Vector2(0.5f, 0f), new Vector2(560f, theme.ButtonHeight), theme.Positive, new Vector2(0f, 140f));
    }

    protected override void SubscribeToEventsInternal()
    {
        _continueButton?.onClick.AddListener(ContinueButtonClick);
        _videoButton?.onClick.AddListener(VideoMultiplierClick);
        _gemsButton?.onClick.AddListener(GemMultiplierClick);
        onCloseButtonClicked.AddListener(AddResources);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        _continueButton?.onClick.RemoveListener(ContinueButtonClick);
        _videoButton?.onClick.RemoveListener(VideoMultiplierClick);
        _gemsButton?.onClick.RemoveListener(GemMultiplierClick);
        onCloseButtonClicked.RemoveListener(AddResources);
    }

    // The hide ends after the focus went, so the start-up's wait is released from a listener kept for good.
    protected override void InitializeInternal()
    {
        if (Content is null) onHide.AddListener(OnMenuHidden);
        base.InitializeInternal();
    }

    protected override void TickInternal(float deltaTime) => Refresh();

    /// <summary>The amounts, and either the multiplier buttons or the label of the multiplier applied.</summary>
    public void Refresh()
    {
        var multiplied = GemMultiplierEnabled ? "x3" : VideoMultiplierEnabled ? "x2" : null;
        EnableMultiplierButtons(multiplied is null);
        if (_multipliedLabel is not null) _multipliedLabel.Text = multiplied is null ? string.Empty : "Earnings " + multiplied + "!";
        if (_gemsButton is not null) _gemsButton.interactable = _currency?.CanAffordGemPrice(GemPrice) == true;
        if (_moneyLabel is not null) _moneyLabel.Text = "$" + MoneyEarned.ToLongUnit();
        if (_seasonMoneyLabel is null) return;
        _seasonMoneyLabel.Element.SetActive(SeasonMoneyEarned > 0d);
        _seasonMoneyLabel.Text = "Season gym: $" + SeasonMoneyEarned.ToLongUnit();
    }

    private void EnableMultiplierButtons(bool enable)
    {
        _videoButton?.Element.SetActive(enable);
        _gemsButton?.Element.SetActive(enable);
        _multipliedLabel?.Element.SetActive(!enable);
    }

    private void VideoMultiplierClick() => _video?.ShowVideo(VIDEO_CONTEXT, OnVideoAdShown);

    // A failed or skipped video leaves the amounts and the buttons as they were.
    private void OnVideoAdShown(bool success)
    {
        if (success) ApplyVideoMultiplier();
    }

    private void ApplyVideoMultiplier()
    {
        if (VideoMultiplierEnabled || GemMultiplierEnabled || _paid) return;
        MoneyEarned *= 2d;
        SeasonMoneyEarned *= 2d;
        VideoMultiplierEnabled = true;
        Refresh();
    }

    private void GemMultiplierClick()
    {
        if (_multiplier is null || VideoMultiplierEnabled || GemMultiplierEnabled) return;
        UiSystem?.ShowServerResponsePopup();
        _multiplier.Multiply((success, errorCode) =>
        {
            UiSystem?.HideServerResponsePopup(SERVER_POPUP_MIN_TIME, null);
            if (success) ApplyGemMultiplier();
            else Debug.LogError("premium multiply didn't work errorCode: " + errorCode);
        });
    }

    private void ApplyGemMultiplier()
    {
        if (VideoMultiplierEnabled || GemMultiplierEnabled || _paid) return;
        MoneyEarned *= 3d;
        SeasonMoneyEarned *= 3d;
        GemMultiplierEnabled = true;
        Refresh();
    }

    private void ContinueButtonClick()
    {
        if (!IsVisible) return;
        ShowFlyingResources();
        UiSystem?.HideMenu(this);
    }

    private void AddResources(Menu menu) => ShowFlyingResources();

    /// <summary>Pays what is shown, once: the main gym first, the season gym half a second after in the effect.</summary>
    public void ShowFlyingResources()
    {
        if (_paid) return;
        _paid = true;
        var effects = UiSystem?.Effects;
        if (MoneyEarned > 0d)
        {
            effects?.ShowMoneyExplosion(GymGeneralModel.MAIN_GYM_ID, 0f);
            _production?.PayOfflineEarnings(MoneyEarned, GymGeneralModel.MAIN_GYM_ID);
        }
        if (SeasonMoneyEarned > 0d)
        {
            effects?.ShowMoneyExplosion(GymGeneralModel.SEASON_GYM_ID, MoneyEarned > 0d ? SEASON_PAY_DELAY : 0f);
            _production?.PayOfflineEarnings(SeasonMoneyEarned, GymGeneralModel.SEASON_GYM_ID);
        }
    }

    private void OnMenuHidden(Menu menu)
    {
        var onHidden = _onHidden;
        _onHidden = null;
        onHidden?.Invoke();
    }
}
