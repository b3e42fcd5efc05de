using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Graphics;
using Platform.Injection;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Surface;
using Tarvolin.Gym.Texts;
using Tarvolin.Gym.VIP;
using Tarvolin.Menus.Composition;
using Tarvolin.Menus.Home.Contents;
using Tarvolin.Menus.Home.Widgets;
using Tarvolin.Menus.Offers;
using Tarvolin.People.Street;
using Tarvolin.Progression.Boosters;
using Tarvolin.Progression.Elites;
using Tarvolin.Progression.Quests;
using Tarvolin.Progression.Season;
using Tarvolin.Progression.Statues;
using Tarvolin.Progression.VideoPowerUp;
using Tarvolin.Server;
using Tarvolin.Services.SignIn;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Startup;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Framework.Tweens;
using Tarvolin.UI.Shell.Backdrop;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Shell.Neighbours;

namespace Tarvolin.Menus.Home;

/// <summary>
/// The home screen laid over the world whenever no game menu is open: a dock along the bottom with the
/// statistics, shop, settings and sign-in buttons, and the content blocks, each of which polls its own systems
/// and decides by its own rule what it shows. The home screen drives the blocks in one fixed order (the order
/// of the fields below) through its initialisation, its listeners, its tick and its focus gain; the menu
/// stack ticks it only while it is visible and no menu is open, so the blocks stand still under a menu.
/// </summary>
/// <remarks>
/// Adding a block: one field in the list below, one line where it is built in <see cref="BuildContent"/>,
/// and one line in each of <see cref="InitializeContents"/>, <see cref="SubscribeToEventsInternal"/>,
/// <see cref="UnSubscribeToEventsInternal"/> and <see cref="TickInternal"/> at the block's place
/// (a step the block lacks is skipped). Blocks get their services from <see cref="Service{T}"/>.
/// </remarks>
public sealed class GymMainMenu : MainMenu, IAdBannerSpace
{
    public const string OBJECT_NAME = "GymMainMenu";
    public const float AD_BANNER_HEIGHT = 170f;
    private const float TILE_WIDTH = 236f;
    private const float TILE_HEIGHT = 170f;

    private static readonly Color SIGNED_IN_COLOR = new(0, 193, 68);
    private static readonly Color SIGNED_OUT_COLOR = new(87, 85, 112);

    private GymUISystem? _uiSystem;
    private ISocialSignIn? _signIn;
    private IServiceProvider? _container;
    private readonly HomeGymMenus _gymMenus = new();
    private UiElement? _mainContent;
    private CanvasGroup? _mainContentGroup;
    private float _adBannerHeight;

    // The blocks, in the order the home screen drives them.
    private MainMenuBoosterContent? _boosterContent;
    private MainMenuQuestContent? _questContent;
    private MainMenuVideoBonusContent? _videoBonusContent;
    // (The competition block belongs here; competitions are not built.)
    private MainMenuEliteContent? _eliteContent;
    private MainMenuGeneralManagerContent? _generalManagerContent;
    private MainMenuGoldenStatueContent? _goldenStatueContent;
    private MainMenuSaleContent? _saleContent;
    private MainMenuVIPContent? _vipContent;
    private MainMenuEvolutionContent? _evolutionContent;
    private MainMenuMarketingContent? _marketingContent;
    private MainMenuNoAdsContent? _noAdsContent;
    private MainMenuSeasonContent? _seasonContent;
    private MainMenuSeasonBoosterContent? _seasonBoosterContent;
    private MainMenuStatueBoosterContent? _statueBoosterContent;
    private MainMenuSeasonSaleContent? _seasonSaleContent;

    private ButtonBase? _statsButton;
    private ButtonBase? _settingsButton;
    private ButtonBase? _socialButton;
    private ButtonBase? _shopButton;
    private Image? _socialIcon;

    [Inject]
    public void LoadGymMainMenu(IServiceProvider services) =>
        SetServices(services.GetService<GymUISystem>(), services.GetService<ISocialSignIn>(), services);

    /// <summary>The services, for a home screen built in code; <paramref name="container"/> serves the blocks.</summary>
    public void SetServices(GymUISystem? uiSystem, ISocialSignIn? signIn, IServiceProvider? container = null)
    {
        _uiSystem = uiSystem;
        _signIn = signIn;
        _container = container;
    }

    public ButtonBase? StatsButton => _statsButton;
    public ButtonBase? SettingsButton => _settingsButton;
    public ButtonBase? SocialButton => _socialButton;
    public ButtonBase? ShopButton => _shopButton;
    public ButtonBase? EvolutionButton => _evolutionContent?.EvolutionButton;
    public ButtonBase? MarketingButton => _marketingContent?.MarketingButton;
    public MainMenuQuestContent? QuestContent => _questContent;
    public MainMenuEliteContent? EliteContent => _eliteContent;
    public MainMenuGeneralManagerContent? GeneralManagerContent => _generalManagerContent;
    public MainMenuGoldenStatueContent? GoldenStatueContent => _goldenStatueContent;
    public MainMenuNoAdsContent? NoAdsContent => _noAdsContent;
    public MainMenuSaleContent? SaleContent => _saleContent;
    public MainMenuEvolutionContent? EvolutionContent => _evolutionContent;
    public MainMenuMarketingContent? MarketingContent => _marketingContent;
    public MainMenuBoosterContent? BoosterContent => _boosterContent;
    public MainMenuSeasonContent? SeasonContent => _seasonContent;
    public MainMenuSeasonBoosterContent? SeasonBoosterContent => _seasonBoosterContent;
    public MainMenuStatueBoosterContent? StatueBoosterContent => _statueBoosterContent;
    public MainMenuSeasonSaleContent? SeasonSaleContent => _seasonSaleContent;
    public MainMenuVideoBonusContent? VideoBonusContent => _videoBonusContent;
    public MainMenuVIPContent? VIPContent => _vipContent;

    /// <summary>The gym's management menus the statistics, evolution and marketing buttons open (authored in the scene).</summary>
    public GymMenus? gymMenus
    {
        get => _gymMenus.Menus;
        set => _gymMenus.Menus = value;
    }

    public Color SocialIconColor => _socialIcon?.Color ?? SIGNED_OUT_COLOR;
    public float ContentBottom => _mainContent?.OffsetMin.Y ?? 0f;
    public float ContentAlpha => _mainContentGroup?.Alpha ?? 0f;

    /// <summary>A service for a block; null when the scene has none bound (the block then shows its neutral state).</summary>
    private T? Service<T>() where T : class => _container?.GetService<T>();

    protected override void BuildContent()
    {
        var build = new MenuBuilder(Ui!);
        _mainContent = UiBuilder.Panel(Root, "MainContent");
        _mainContentGroup = _mainContent.AddComponent<CanvasGroup>();
        BuildDock(build, _mainContent);
        BuildContents(build, _mainContent);
        _adBannerHeight = AD_BANNER_HEIGHT;
        InitializeContents();
        RefreshSocialStatus();
    }

    private void BuildDock(MenuBuilder build, UiElement content)
    {
        var theme = build.Theme;
        var dock = build.Panel(content, "Dock", new Vector2(1040f, HomeLayout.DOCK_HEIGHT), new Vector2(0.5f, 0f), theme.Panel).Element;
        dock.AnchoredPosition = new Vector2(0f, 24f);
        _statsButton = Tile(build, dock, "StatsButton", "STATS", -390f, theme.Secondary);
        _shopButton = Tile(build, dock, "ShopButton", "SHOP", -130f, theme.Positive);
        _settingsButton = Tile(build, dock, "SettingsButton", "SETTINGS", 130f, theme.PanelRaised);
        _socialButton = Tile(build, dock, "SocialButton", "SIGN IN", 390f, theme.PanelRaised);
        _socialIcon = UiBuilder.Image(_socialButton.Element, "SocialIcon", new Vector2(0.5f, 1f), new Vector2(36f, 36f), SIGNED_OUT_COLOR,
            new Vector2(0f, -30f), 18f);
    }

    /// <summary>Makes the blocks, in table order, each under the main content.</summary>
    private void BuildContents(MenuBuilder build, UiElement content)
    {
        var tweens = Ui!.Tweens;
        var gymSystem = Service<IGymReadings>();
        var evolution = Service<GymEvolutionSystem>();
        var assets = Service<IAssetProvider>();
        var timers = TimerColumn(content);
        _boosterContent = new MainMenuBoosterContent(Ui!, content, Service<IBoosterOffers>(), _uiSystem, assets);
        _questContent = new MainMenuQuestContent(Ui!, build, content, Service<QuestController>(), _uiSystem);
        if (Service<VideoPowerUpController>() is { } videoPowerUp)
            _videoBonusContent = new MainMenuVideoBonusContent(Ui!, content, videoPowerUp, _uiSystem);
        _eliteContent = new MainMenuEliteContent(build, content, Service<IEliteHiring>(), Service<GymGameStaticModel>(), gymSystem);
        var offers = Service<IOfferGym>();
        _generalManagerContent = new MainMenuGeneralManagerContent(build, content, _uiSystem, offers);
        _goldenStatueContent = new MainMenuGoldenStatueContent(Ui!, build, content, _uiSystem, offers);
        _saleContent = new MainMenuSaleContent(build, content);
        if (Service<IVIPRewards>() is { } vips)
            _vipContent = new MainMenuVIPContent(Ui!, content, vips, _uiSystem, Service<IShellGymReadings>(), assets);
        _evolutionContent = new MainMenuEvolutionContent(build, content, tweens, evolution, _gymMenus);
        _marketingContent = new MainMenuMarketingContent(build, content, tweens, Service<IStreetModels>(), Service<ICurrencySystem>(), _gymMenus);
        _noAdsContent = new MainMenuNoAdsContent(build, content, _uiSystem, offers);
        _seasonContent = new MainMenuSeasonContent(build, content, tweens, gymSystem, evolution, assets);
        var serverTime = Service<ServerTimeController>();
        _seasonBoosterContent = new MainMenuSeasonBoosterContent(Service<IRunningSeasonBoosters>() ?? new NoRunningSeasonBoosters(),
            () => serverTime?.GetServerTimestamp() ?? 0,
            () => SlidingTimerWidget.Create<SeasonBoosterWidget>(tweens, assets, build.Theme.PanelRaised, build.Theme.Text), timers);
        _statueBoosterContent = new MainMenuStatueBoosterContent(Service<IStatueBoosts>() ?? new NoStatueBoosts(), DeviceNow,
            () => SlidingTimerWidget.Create<StatueBoosterWidget>(tweens, assets, build.Theme.Panel, build.Theme.Text), timers);
        _seasonSaleContent = new MainMenuSeasonSaleContent(build, content, assets, Service<IColorLibrary>());
    }

    // Both timer lists share one column at the left edge, season boosters and statue boosts in the order they started.
    private static UiElement TimerColumn(UiElement content)
    {
        var column = content.AddChild(new UiElement("BoostTimers"));
        column.Place(new Vector2(0f, 1f), new Vector2(SlidingTimerWidget.WIDTH, 0f), new Vector2(0f, 1f), new Vector2(0f, HomeLayout.BOOST_TIMERS_TOP));
        column.AddComponent(new VerticalLayoutGroup { Spacing = HomeLayout.TIMER_PITCH - SlidingTimerWidget.HEIGHT });
        column.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        return column;
    }

    // Statue boosts start on the local calendar clock.
    private int DeviceNow()
    {
        var clock = Host.DeviceClock;
        return TimeUtils.GetCurrentTimestamp(clock.UtcNow + clock.LocalOffset);
    }

    /// <summary>The blocks' initialisation steps, in table order. The sale block is not initialised.</summary>
    private void InitializeContents()
    {
        _boosterContent?.InitWidgets();
        _boosterContent?.InitButtons();
        _questContent?.Init();
        _videoBonusContent?.Init();
        _eliteContent?.HideButton();
        _generalManagerContent?.ShowOffButton();
        _goldenStatueContent?.HideButton();
        _vipContent?.Init();
        _evolutionContent?.Init();
        _marketingContent?.RefreshStreetInfo();
        _marketingContent?.RefreshIfShow();
        _noAdsContent?.HideButton();
        _seasonContent?.Init();
        _seasonBoosterContent?.Init();
        _statueBoosterContent?.Init();
        _seasonSaleContent?.Init();
    }

    private static ButtonBase Tile(MenuBuilder build, UiElement dock, string name, string caption, float x, Color color)
    {
        var button = build.Button(dock, name, caption, new Vector2(0.5f, 0.5f), new Vector2(TILE_WIDTH, TILE_HEIGHT), color, new Vector2(x, 0f));
        var label = button.Element.Find("Label")?.GetComponent<Label>();
        if (label is not null) label.FontSize = build.Theme.CaptionSize + 4f;
        return button;
    }

    /// <summary>The own buttons' handlers, then each block's listeners in table order (the booster lists have none; the sale block is not attached).</summary>
    protected override void SubscribeToEventsInternal()
    {
        _statsButton?.onClick.AddListener(OnStatsButtonClicked);
        _settingsButton?.onClick.AddListener(OnSettingsButtonClicked);
        _socialButton?.onClick.AddListener(OnSocialButtonClicked);
        _shopButton?.onClick.AddListener(OnShopButtonClicked);
        _boosterContent?.SubscribeToEvents();
        _questContent?.SubscribeToEvents();
        _videoBonusContent?.SubscribeToEvents();
        _eliteContent?.SubscribeToEvents();
        _generalManagerContent?.SubscribeToEvents();
        _goldenStatueContent?.SubscribeToEvents();
        _vipContent?.SubscribeToEvents();
        _evolutionContent?.SubscribeToEvents();
        _marketingContent?.SubscribeToEvents();
        _noAdsContent?.SubscribeToEvents();
        _seasonContent?.SubscribeToEvents();
        _seasonSaleContent?.SubscribeToEvents();
    }

    protected override void UnSubscribeToEventsInternal()
    {
        _statsButton?.onClick.RemoveListener(OnStatsButtonClicked);
        _settingsButton?.onClick.RemoveListener(OnSettingsButtonClicked);
        _socialButton?.onClick.RemoveListener(OnSocialButtonClicked);
        _shopButton?.onClick.RemoveListener(OnShopButtonClicked);
        _boosterContent?.UnSubscribeToEvents();
        _questContent?.UnSubscribeToEvents();
        _videoBonusContent?.UnSubscribeToEvents();
        _eliteContent?.UnSubscribeToEvents();
        _generalManagerContent?.UnSubscribeToEvents();
        _goldenStatueContent?.UnSubscribeToEvents();
        _vipContent?.UnSubscribeToEvents();
        _evolutionContent?.UnSubscribeToEvents();
        _marketingContent?.UnSubscribeToEvents();
        _noAdsContent?.UnSubscribeToEvents();
        _seasonContent?.UnSubscribeToEvents();
        _seasonSaleContent?.UnSubscribeToEvents();
    }

    /// <summary>
    /// Each block's refresh step in table order. The stack calls it only while the home screen is visible and no
    /// menu is open; the time step is not passed on, the blocks read their clocks themselves.
    /// </summary>
    protected override void TickInternal(float deltaTime)
    {
        _boosterContent?.RefreshWidgets();
        _boosterContent?.RefreshButtons();
        _questContent?.RefreshQuestButton();
        _videoBonusContent?.Tick();
        _eliteContent?.Tick();
        _generalManagerContent?.RefreshManagerButtons();
        _goldenStatueContent?.RefreshButton();
        _vipContent?.Tick();
        _evolutionContent?.Tick();
        _marketingContent?.Tick();
        _noAdsContent?.RefreshNoAdsButton();
        _seasonContent?.Tick();
        _seasonBoosterContent?.Tick();
        _statueBoosterContent?.Tick();
        // The season sale block is driven by its sale handler, the sale block only at focus gain.
    }

    protected override void GainFocusInternal()
    {
        _saleContent?.SetupSale();
        RefreshSocialStatus();
    }

    // The home screen fades its main content, not its own canvas, and shows and hides with its object,
    // so taps never reach a hidden dock.
    protected override Sequence ShowInternal(bool wasTransitioning) =>
        Tweens.FadeIn(_mainContentGroup!, wasTransitioning, ANIMATIONS_DURATION);

    protected override Sequence HideInternal(bool wasTransitioning) =>
        Tweens.FadeOut(_mainContentGroup!, wasTransitioning, ANIMATIONS_DURATION);

    protected override void ShowInstantlyInternal()
    {
        if (_mainContentGroup is not null) _mainContentGroup.Alpha = 1f;
        SetObjectActive(true);
    }

    protected override void HideInstantlyInternal()
    {
        if (_mainContentGroup is not null) _mainContentGroup.Alpha = 0f;
        SetObjectActive(false);
    }

    /// <summary>Keeps the strip at the bottom free while the ad banner shows.</summary>
    public void RefreshAdBannerVisibility(bool shouldShowBanner)
    {
        if (_mainContent is null) return;
        _mainContent.OffsetMin = _mainContent.OffsetMin with { Y = shouldShowBanner ? _adBannerHeight : 0f };
    }

    /// <summary>Colours the sign-in icon by the sign-in state.</summary>
    public void RefreshSocialStatus()
    {
        if (_socialIcon is not null) _socialIcon.Color = _signIn?.IsAuthenticated == true ? SIGNED_IN_COLOR : SIGNED_OUT_COLOR;
    }

    /// <summary>Only logs: the home screen opens no achievements screen.</summary>
    public void ShowBadges(string info) =>
        Debug.Log("antes de mostrar achievements. User autenticado? " + (_signIn?.IsAuthenticated == true ? "True" : "False"));

    private void OnStatsButtonClicked() => _gymMenus.ShowOfficeMenu(HomeGymMenus.STATS_TAB);

    private void OnSettingsButtonClicked() => _uiSystem?.ShowSettingsMenu();

    private void OnShopButtonClicked() => _uiSystem?.ShowShopMenu();

    private void OnSocialButtonClicked()
    {
        if (_signIn is null) return;
        if (_signIn.IsAuthenticated)
        {
            ShowBadges(string.Empty);
            return;
        }
        _signIn.Authenticate(token =>
        {
            RefreshSocialStatus();
            ShowBadges(token);
        }, error => Debug.Log("OnGooglePlayButtonClick Authenticate fail: " + error));
    }
}
