using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Surface;
using Tarvolin.Gym.Texts;
using Tarvolin.Gym.WelcomeBack;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Menus;
using Tarvolin.UI.Framework.Decor;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Shell.Neighbours;

namespace Tarvolin.Menus.WelcomeBack;

/// <summary>
/// Greets the player after an absence: the manager line (time away against the offline cap, the hire button) and the
/// earnings of both gyms with the offer, once, to double them for a rewarded video (free in the no-ads state) or
/// triple them for gems (the two exclusive); closing it pays what is shown.
/// </summary>
public sealed class WelcomeBackMenu : GymMenu, IWelcomeBackMenu
{
    public const string OBJECT_NAME = "WelcomeBackMenu";
    public const string VIDEO_CONTEXT = "WELCOME_MENU";
    public const float SERVER_POPUP_MIN_TIME = 0.1f;
    public const float SEASON_PAY_DELAY = 0.5f;
    public const string SEASON_MONEY_ICON = "icon_money_";
    /// <summary>The offline cap without a general manager, when the gym cannot be asked.</summary>
    public const int FREE_MANAGER_TIME = 7200;

    private IOfflineProduction? _production;
    private IWelcomeBackVideo? _video;
    private IEarningsMultiplier? _multiplier;
    private ICurrencySystem? _currency;
    private GymGameStaticModel? _staticData;
    private IWelcomeBackGym? _gym;
    private IncomeWidget? _income;
    private GymManagerWidget? _gymManager;
    private ButtonBase? _continueButton;
    private Action? _onHidden;
    private IShellGymReadings? _readings;
    private IAssetProvider? _assetProvider;
    private bool _paid = true;

    [Inject]
    public void LoadWelcomeBackMenu(IOfflineProduction? production, IWelcomeBackVideo? video, IEarningsMultiplier? multiplier,
        ICurrencySystem? currency, GymGameStaticModel? staticData, IWelcomeBackGym? gym, IShellGymReadings? readings = null,
        IAssetProvider? assetProvider = null)
    {
        _readings = readings;
        _assetProvider = assetProvider;
        _production = production;
        _video = video;
        _multiplier = multiplier;
        _currency = currency;
        _staticData = staticData;
        _gym = gym;
    }

    public IncomeWidget? Income => _income;
    public GymManagerWidget? GymManager => _gymManager;
    public double MoneyEarned => _income?.MoneyEarned ?? 0d;
    public double SeasonMoneyEarned => _income?.SeasonMoneyEarned ?? 0d;
    public bool VideoMultiplierEnabled => _income?.VideoMultiplierEnabled == true;
    public bool GemMultiplierEnabled => _income?.GemMultiplierEnabled == true;
    public ButtonBase? VideoButton => _income?.VideoButton;
    public ButtonBase? NoAdsButton => _income?.NoAdsButton;
    public ButtonBase? GemsButton => _income?.GemsButton;
    public ButtonBase? ContinueButton => _continueButton;
    public string MoneyText => _income?.MoneyText ?? string.Empty;
    public bool IsSeasonLineShown => _income?.IsSeasonLineShown == true;
    public int GemPrice => (int)Math.Ceiling(_staticData?.Configuration.multiplyCost ?? 0d);

    private bool HasManager => _gym?.HasGeneralManager == true;
    private bool AdsDisabled => _gym?.AdsDisabled == true;

    /// <summary>Shows the menu with the absence and both gyms' earnings; the amounts are paid when it closes.</summary>
    public void Show(int secondsAway, double money, double seasonMoney, Action onShown, Action onHidden)
    {
        if (!IsInitialized) Initialize();
        Debug.Log("now SHOW welcome back menu");
        InitContent(secondsAway, money, seasonMoney);
        _onHidden = onHidden;
        // Over whatever shows: the menu below stays where it is.
        UiSystem?.ShowMenu(this, false);
        onShown();
    }

    /// <summary>Fills the menu for one welcome, both multipliers off.</summary>
    public void InitContent(int secondsAway, double money, double seasonMoney)
    {
        _paid = false;
        _gymManager?.Init(secondsAway);
        _income?.Init(money, seasonMoney);
        SetSeasonMoneyIcon();
        RefreshManager();
        Refresh();
    }

    protected override void BuildContent(UiElement content)
    {
        var build = new MenuBuilder(Ui!);
        var theme = build.Theme;
        var panel = build.Panel(content, "Panel", new Vector2(960f, 1180f)).Element;
        BuildWave(panel, theme);
        build.Header(panel, "WELCOME BACK!");
        closeButton = build.CloseButton(panel);
        _gymManager = new GymManagerWidget(Ui!, build, panel);
        _income = new IncomeWidget(Ui!, build, panel, GemPrice);
        _continueButton = build.Button(panel, "ContinueButton", "COLLECT", new Vector2(0.5f, 0f), new Vector2(560f, theme.ButtonHeight), theme.Positive, new Vector2(0f, 110f));
    }

    // A tide rolls along the panel's foot, behind the collect button.
    private void BuildWave(UiElement panel, UiTheme theme)
    {
        var strip = panel.AddChild(new UiElement("Wave")).Place(new Vector2(0.5f, 0f), new Vector2(960f - 2f * WAVE_INSET, WAVE_HEIGHT), position: new Vector2(0f, WAVE_INSET));
        var mesh = strip.AddComponent(new MeshGraphic { Color = theme.Secondary.WithOpacity(0.2f) });
        Wave = SceneObject.CreateChild("WaveDecor").AddComponent(new ProceduralWaveUI { graphic = mesh });
        Wave.waves.Add(new ProceduralWaveUI.WaveComponent { waveVerticalAmplitude = 34f, wavePropagationSpeed = 2f, waveIncrement = 12f });
        Wave.waves.Add(new ProceduralWaveUI.WaveComponent { waveVerticalAmplitude = 18f, wavePropagationSpeed = -1.3f, waveIncrement = 7f, cosineCounter = 90f });
    }

    // The tide stands at a quarter of its rectangle, the waves around it.
    private const float WAVE_HEIGHT = 760f;
    // Clear of the panel's rounded corners.
    private const float WAVE_INSET = 28f;

    /// <summary>The panel's rolling foot.</summary>
    public ProceduralWaveUI? Wave { get; private set; }

    protected override void SubscribeToEventsInternal()
    {
        _continueButton?.onClick.AddListener(ContinueButtonClick);
        _income?.VideoButton.onClick.AddListener(VideoMultiplierClick);
        _income?.NoAdsButton.onClick.AddListener(NoAdsButtonClick);
        _income?.GemsButton.onClick.AddListener(GemMultiplierClick);
        _gymManager?.HireButton.onClick.AddListener(HireButtonClick);
        onCloseButtonClicked.AddListener(AddResources);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        _continueButton?.onClick.RemoveListener(ContinueButtonClick);
        _income?.VideoButton.onClick.RemoveListener(VideoMultiplierClick);
        _income?.NoAdsButton.onClick.RemoveListener(NoAdsButtonClick);
        _income?.GemsButton.onClick.RemoveListener(GemMultiplierClick);
        _gymManager?.HireButton.onClick.RemoveListener(HireButtonClick);
        onCloseButtonClicked.RemoveListener(AddResources);
    }

    // The hide ends after the focus went, so the start-up's wait is released from a listener kept for good.
    protected override void InitializeInternal()
    {
        if (Content is null) onHide.AddListener(OnMenuHidden);
        base.InitializeInternal();
    }

    protected override void TickInternal(float deltaTime) => Refresh();

    // Back from the general manager's offer: a manager bought meanwhile shows at once.
    protected override void GainFocusInternal()
    {
        base.GainFocusInternal();
        RefreshManager();
    }

    /// <summary>The amounts, and either the multiplier buttons or the label of the multiplier applied.</summary>
    public void Refresh() => _income?.Refresh(AdsDisabled, HasManager, _currency?.CanAffordGemPrice(GemPrice) == true);

    /// <summary>The sprite "icon_money_" + the season's id in lower case, when the assets have it.</summary>
    public string SeasonMoneyIconName => SEASON_MONEY_ICON + (_readings?.SeasonId ?? string.Empty).ToLowerInvariant();

    private void SetSeasonMoneyIcon()
    {
        if (_income is null || _assetProvider?.ProvideResourceByName<Sprite>(SeasonMoneyIconName) is not { } sprite) return;
        _income.SeasonMoneyIcon.Sprite = sprite.Name;
    }

    private void RefreshManager() => _gymManager?.Refresh(HasManager, _gym?.GeneralManagerTime ?? FREE_MANAGER_TIME);

    private void VideoMultiplierClick() => _video?.ShowVideo(VIDEO_CONTEXT, OnVideoAdShown);

    // A failed or skipped video leaves the amounts and the buttons as they were.
    private void OnVideoAdShown(bool success)
    {
        if (success) ApplyVideoMultiplier();
    }

    // The no-ads state doubles without a video.
    private void NoAdsButtonClick() => ApplyVideoMultiplier();

    private void ApplyVideoMultiplier()
    {
        if (_paid || _income?.ApplyVideoMultiplier() != true) return;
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
        if (_paid || _income?.ApplyGemMultiplier() != true) return;
        Refresh();
    }

    private void HireButtonClick() => UiSystem?.ShowGeneralManagerMenu(null, null);

    private void ContinueButtonClick()
    {
        if (!IsVisible) return;
        ShowFlyingResources();
        UiSystem?.HideMenu(this);
    }

    private void AddResources(Menu menu) => ShowFlyingResources();

    /// <summary>Pays what is shown, once, as coins flying to each gym's counter: the season gym's half a second after the main gym's.</summary>
    public void ShowFlyingResources()
    {
        if (_paid) return;
        _paid = true;
        var delay = 0f;
        if (MoneyEarned > 0d)
        {
            Pay(MoneyEarned, GymGeneralModel.MAIN_GYM_ID, delay);
            delay = SEASON_PAY_DELAY;
        }
        if (SeasonMoneyEarned > 0d) Pay(SeasonMoneyEarned, GymGeneralModel.SEASON_GYM_ID, delay);
    }

    // The effects credit the gym as they start its coins; a scene without them pays at once.
    private void Pay(double amount, string gymId, float delay)
    {
        if (UiSystem?.Effects is not { } effects)
        {
            _production?.PayOfflineEarnings(amount, gymId);
            return;
        }
        effects.ShowMoneyExplosion(gymId, delay);
        effects.AddMoneyAnimated(amount, Vector2.Zero, gymId, delay);
        _production?.ClearPendingMoney(gymId);
    }

    private void OnMenuHidden(Menu menu)
    {
        var onHidden = _onHidden;
        _onHidden = null;
        onHidden?.Invoke();
    }
}
