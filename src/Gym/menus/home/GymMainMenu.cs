using System.Numerics;
using Platform.Graphics;
using Platform.Injection;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Menus.Composition;
using Tarvolin.Menus.Home.Contents;
using Tarvolin.Menus.Home.Widgets;
using Tarvolin.Services.SignIn;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Startup;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Framework.Tweens;
using Tarvolin.UI.Shell.Backdrop;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Home;

/// <summary>
/// The home screen laid over the world whenever no game menu is open: a dock along the bottom with the
/// statistics, shop, settings and sign-in buttons, and the content blocks, each of which polls its own systems
/// and decides by its own rule what it shows. The blocks come from <see cref="HomeBlocks"/>, in its order, and
/// the home screen calls each hook a block implements (built, initialised, listeners, tick, focus gain) in that
/// order; the menu stack ticks it only while it is visible and no menu is open, so the blocks stand still under a menu.
/// </summary>
/// <remarks>Adding a block: one line in <see cref="HomeBlocks"/>; the block implements the hooks it needs.</remarks>
public sealed class GymMainMenu : MainMenu, IAdBannerSpace
{
    public const string OBJECT_NAME = "GymMainMenu";
    public const float AD_BANNER_HEIGHT = 170f;
    private const float TILE_WIDTH = 236f;
    private const float TILE_HEIGHT = 170f;

    /// <summary>The colour library's keys of the sign-in icon's two colours.</summary>
    public const string SIGNED_IN_COLOR_KEY = "googlePlayButtonConnected";
    public const string SIGNED_OUT_COLOR_KEY = "googlePlayButtonDisconnected";

    private static readonly Color SIGNED_IN_COLOR = new(0, 193, 68);
    private static readonly Color SIGNED_OUT_COLOR = new(87, 85, 112);
    public const string SIGN_IN_CAPTION = "SIGN IN";
    public const string SIGNED_IN_CAPTION = "SIGNED IN";

    private GymUISystem? _uiSystem;
    private IAuthenticationSystem? _signIn;
    private IColorLibrary? _colorLibrary;
    private Color _signedInColor = SIGNED_IN_COLOR;
    private Color _signedOutColor = SIGNED_OUT_COLOR;
    private readonly HomeGymMenus _gymMenus = new();
    private UiElement? _mainContent;
    private CanvasGroup? _mainContentGroup;
    private float _adBannerHeight;

    // The blocks in list order, and per hook the blocks that have it (taken once, so no walk allocates).
    private IHomeBlock[] _blocks = [];
    private INotifyHomeBuilt[] _built = [];
    private INotifyHomeInitialized[] _initialized = [];
    private INotifyHomeSubscribed[] _subscribed = [];
    private INotifyHomeUnsubscribed[] _unsubscribed = [];
    private IHomeTick[] _ticked = [];
    private INotifyHomeFocusGained[] _focusGained = [];

    private ButtonBase? _statsButton;
    private ButtonBase? _settingsButton;
    private ButtonBase? _socialButton;
    private ButtonBase? _shopButton;
    private Image? _socialIcon;

    [Inject]
    public void LoadGymMainMenu(GymUISystem uiSystem, IAuthenticationSystem signIn, IEnumerable<IHomeBlock> blocks, IColorLibrary? colorLibrary = null)
    {
        _uiSystem = uiSystem;
        _signIn = signIn;
        _colorLibrary = colorLibrary;
        _blocks = blocks.ToArray();
        _built = Having<INotifyHomeBuilt>();
        _initialized = Having<INotifyHomeInitialized>();
        _subscribed = Having<INotifyHomeSubscribed>();
        _unsubscribed = Having<INotifyHomeUnsubscribed>();
        _ticked = Having<IHomeTick>();
        _focusGained = Having<INotifyHomeFocusGained>();
    }

    private T[] Having<T>() => _blocks.OfType<T>().ToArray();

    /// <summary>The blocks, in the order the home screen drives them.</summary>
    public IReadOnlyList<IHomeBlock> Blocks => _blocks;

    public ButtonBase? StatsButton => _statsButton;
    public ButtonBase? SettingsButton => _settingsButton;
    public ButtonBase? SocialButton => _socialButton;
    public ButtonBase? ShopButton => _shopButton;
    public ButtonBase? EvolutionButton => EvolutionContent?.EvolutionButton;
    public ButtonBase? MarketingButton => MarketingContent?.MarketingButton;
    public MainMenuQuestContent? QuestContent => Block<MainMenuQuestContent>();
    public MainMenuEliteContent? EliteContent => Block<MainMenuEliteContent>();
    public MainMenuGeneralManagerContent? GeneralManagerContent => Block<MainMenuGeneralManagerContent>();
    public MainMenuGoldenStatueContent? GoldenStatueContent => Block<MainMenuGoldenStatueContent>();
    public MainMenuNoAdsContent? NoAdsContent => Block<MainMenuNoAdsContent>();
    public MainMenuSaleContent? SaleContent => Block<MainMenuSaleContent>();
    public MainMenuEvolutionContent? EvolutionContent => Block<MainMenuEvolutionContent>();
    public MainMenuMarketingContent? MarketingContent => Block<MainMenuMarketingContent>();
    public MainMenuBoosterContent? BoosterContent => Block<MainMenuBoosterContent>();
    public MainMenuSeasonContent? SeasonContent => Block<MainMenuSeasonContent>();
    public MainMenuSeasonBoosterContent? SeasonBoosterContent => Block<MainMenuSeasonBoosterContent>();
    public MainMenuStatueBoosterContent? StatueBoosterContent => Block<MainMenuStatueBoosterContent>();
    public MainMenuSeasonSaleContent? SeasonSaleContent => Block<MainMenuSeasonSaleContent>();
    public MainMenuVideoBonusContent? VideoBonusContent => Block<MainMenuVideoBonusContent>() is { IsPresent: true } videoBonus ? videoBonus : null;
    public MainMenuVIPContent? VIPContent => Block<MainMenuVIPContent>() is { IsPresent: true } vip ? vip : null;

    /// <summary>The first block of that type in the list, or null.</summary>
    public T? Block<T>() where T : class, IHomeBlock
    {
        foreach (var block in _blocks)
        {
            if (block is T found) return found;
        }
        return null;
    }

    /// <summary>The gym's management menus the statistics, evolution and marketing buttons open (authored in the scene).</summary>
    public GymMenus? gymMenus
    {
        get => _gymMenus.Menus;
        set => _gymMenus.Menus = value;
    }

    public Color SocialIconColor => _socialIcon?.Color ?? _signedOutColor;
    public string SocialCaption => SocialLabel()?.Text ?? string.Empty;
    public float ContentBottom => _mainContent?.OffsetMin.Y ?? 0f;
    public float ContentAlpha => _mainContentGroup?.Alpha ?? 0f;

    protected override void BuildContent()
    {
        // The sign-in icon's colours are the library's, read again at each initialisation.
        if (_colorLibrary is not null)
        {
            _signedInColor = _colorLibrary.GetAssociatedColor(SIGNED_IN_COLOR_KEY);
            _signedOutColor = _colorLibrary.GetAssociatedColor(SIGNED_OUT_COLOR_KEY);
        }
        var build = new MenuBuilder(Ui!);
        _mainContent = UiBuilder.Panel(Root, "MainContent");
        _mainContentGroup = _mainContent.AddComponent<CanvasGroup>();
        BuildDock(build, _mainContent);
        var site = new HomeBlockSite(Ui!, build, _mainContent, TimerColumn(_mainContent), _gymMenus);
        foreach (var block in _built) block.HomeBuilt(site);
        _adBannerHeight = AD_BANNER_HEIGHT;
        foreach (var block in _initialized) block.HomeInitialized();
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
        _socialButton = Tile(build, dock, "SocialButton", SIGN_IN_CAPTION, 390f, theme.PanelRaised);
        _socialIcon = UiBuilder.Image(_socialButton.Element, "SocialIcon", new Vector2(0.5f, 1f), new Vector2(36f, 36f), _signedOutColor,
            new Vector2(0f, -30f), 18f);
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

    private static ButtonBase Tile(MenuBuilder build, UiElement dock, string name, string caption, float x, Color color)
    {
        var button = build.Button(dock, name, caption, new Vector2(0.5f, 0.5f), new Vector2(TILE_WIDTH, TILE_HEIGHT), color, new Vector2(x, 0f));
        var label = button.Element.Find("Label")?.GetComponent<Label>();
        if (label is not null) label.FontSize = build.Theme.CaptionSize + 4f;
        return button;
    }

    /// <summary>The own buttons' handlers, then the listeners of each block that has them, in list order.</summary>
    protected override void SubscribeToEventsInternal()
    {
        _statsButton?.onClick.AddListener(OnStatsButtonClicked);
        _settingsButton?.onClick.AddListener(OnSettingsButtonClicked);
        _socialButton?.onClick.AddListener(OnSocialButtonClicked);
        _shopButton?.onClick.AddListener(OnShopButtonClicked);
        foreach (var block in _subscribed) block.HomeSubscribed();
    }

    protected override void UnSubscribeToEventsInternal()
    {
        _statsButton?.onClick.RemoveListener(OnStatsButtonClicked);
        _settingsButton?.onClick.RemoveListener(OnSettingsButtonClicked);
        _socialButton?.onClick.RemoveListener(OnSocialButtonClicked);
        _shopButton?.onClick.RemoveListener(OnShopButtonClicked);
        foreach (var block in _unsubscribed) block.HomeUnsubscribed();
    }

    /// <summary>
    /// Each ticked block's refresh step in list order. The stack calls it only while the home screen is visible and
    /// no menu is open; the time step is not passed on, the blocks read their clocks themselves.
    /// </summary>
    protected override void TickInternal(float deltaTime)
    {
        foreach (var block in _ticked) block.HomeTick();
    }

    protected override void GainFocusInternal()
    {
        foreach (var block in _focusGained) block.HomeFocusGained();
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

    /// <summary>
    /// Colours the sign-in icon by the sign-in state and words the button by it: a signed-in player's tap opens
    /// nothing, so the button must not go on asking to sign in.
    /// </summary>
    public void RefreshSocialStatus()
    {
        var signedIn = _signIn?.IsAuthenticated() == true;
        if (_socialIcon is not null) _socialIcon.Color = signedIn ? _signedInColor : _signedOutColor;
        if (SocialLabel() is { } label) label.Text = signedIn ? SIGNED_IN_CAPTION : SIGN_IN_CAPTION;
    }

    private Label? SocialLabel() => _socialButton?.Element.Find("Label")?.GetComponent<Label>();

    /// <summary>Only logs: the home screen opens no achievements screen.</summary>
    public void ShowBadges(string info) =>
        Debug.Log("antes de mostrar achievements. User autenticado? " + (_signIn?.IsAuthenticated() == true ? "True" : "False"));

    private void OnStatsButtonClicked() => _gymMenus.ShowOfficeMenu(HomeGymMenus.STATS_TAB);

    private void OnSettingsButtonClicked() => _uiSystem?.ShowSettingsMenu();

    private void OnShopButtonClicked() => _uiSystem?.ShowShopMenu();

    private void OnSocialButtonClicked()
    {
        if (_signIn is null) return;
        if (_signIn.IsAuthenticated())
        {
            // This platform has no achievements screen: a signed-in player gets the account's settings.
            ShowBadges(string.Empty);
            _uiSystem?.ShowSettingsMenu();
            return;
        }
        _signIn.Authenticate(token =>
        {
            RefreshSocialStatus();
            ShowBadges(token);
        }, error => Debug.Log("OnGooglePlayButtonClick Authenticate fail: " + error));
    }
}
