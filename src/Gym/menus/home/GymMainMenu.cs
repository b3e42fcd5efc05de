using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Graphics;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Menus.Composition;
using Tarvolin.Services.SignIn;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Startup;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Home;

/// <summary>
/// The home screen laid over the world whenever no game menu is open: a dock along the bottom with the
/// statistics, shop, settings and sign-in buttons, the evolution and marketing buttons above it, kept above the ad banner's strip while the banner shows.
/// </summary>
public sealed class GymMainMenu : MainMenu
{
    public const string OBJECT_NAME = "GymMainMenu";
    public const float AD_BANNER_HEIGHT = 170f;
    private const float DOCK_HEIGHT = 230f;
    private const int MARKETING_TAB = 1;
    private const int STATS_TAB = 2;
    private const float TILE_WIDTH = 236f;
    private const float TILE_HEIGHT = 170f;

    private static readonly Color SIGNED_IN_COLOR = new(0, 193, 68);
    private static readonly Color SIGNED_OUT_COLOR = new(87, 85, 112);

    private GymUISystem? _uiSystem;
    private ISocialSignIn? _signIn;
    private UiElement? _mainContent;
    private ButtonBase? _statsButton;
    private ButtonBase? _settingsButton;
    private ButtonBase? _socialButton;
    private ButtonBase? _shopButton;
    private ButtonBase? _evolutionButton;
    private ButtonBase? _marketingButton;
    private Image? _socialIcon;

    [Inject]
    public void LoadGymMainMenu(IServiceProvider services) =>
        SetServices(services.GetService<GymUISystem>(), services.GetService<ISocialSignIn>());

    /// <summary>The services, for a home screen built in code.</summary>
    public void SetServices(GymUISystem? uiSystem, ISocialSignIn? signIn)
    {
        _uiSystem = uiSystem;
        _signIn = signIn;
    }

    public ButtonBase? StatsButton => _statsButton;
    public ButtonBase? SettingsButton => _settingsButton;
    public ButtonBase? SocialButton => _socialButton;
    public ButtonBase? ShopButton => _shopButton;
    public ButtonBase? EvolutionButton => _evolutionButton;
    public ButtonBase? MarketingButton => _marketingButton;

    /// <summary>The gym's management menus the statistics, evolution and marketing buttons open (authored in the scene).</summary>
    public GymMenus? gymMenus { get; set; }
    public Color SocialIconColor => _socialIcon?.Color ?? SIGNED_OUT_COLOR;
    public float ContentBottom => _mainContent?.OffsetMin.Y ?? 0f;

    protected override void BuildContent()
    {
        var build = new MenuBuilder(Ui!);
        var theme = build.Theme;
        _mainContent = UiBuilder.Panel(Root, "MainContent");
        var dock = build.Panel(_mainContent, "Dock", new Vector2(1040f, DOCK_HEIGHT), new Vector2(0.5f, 0f), theme.Panel).Element;
        dock.AnchoredPosition = new Vector2(0f, 24f);
        _statsButton = Tile(build, dock, "StatsButton", "STATS", -390f, theme.Secondary);
        _shopButton = Tile(build, dock, "ShopButton", "SHOP", -130f, theme.Positive);
        _settingsButton = Tile(build, dock, "SettingsButton", "SETTINGS", 130f, theme.PanelRaised);
        _socialButton = Tile(build, dock, "SocialButton", "SIGN IN", 390f, theme.PanelRaised);
        _evolutionButton = build.Button(_mainContent, "EvolutionButton", "EVOLVE", new Vector2(1f, 0f), new Vector2(220f, 110f), theme.Header,
            new Vector2(-140f, DOCK_HEIGHT + 110f));
        _marketingButton = build.Button(_mainContent, "MarketingButton", "MARKETING", new Vector2(1f, 0f), new Vector2(220f, 110f), theme.Secondary,
            new Vector2(-140f, DOCK_HEIGHT + 240f));
        foreach (var side in new[] { _evolutionButton, _marketingButton })
        {
            var caption = side.Element.Find("Label")?.GetComponent<Label>();
            if (caption is not null) caption.FontSize = theme.CaptionSize;
        }
        _socialIcon = UiBuilder.Image(_socialButton.Element, "SocialIcon", new Vector2(0.5f, 1f), new Vector2(36f, 36f), SIGNED_OUT_COLOR,
            new Vector2(0f, -30f), 18f);
        RefreshSocialStatus();
    }

    private static ButtonBase Tile(MenuBuilder build, UiElement dock, string name, string caption, float x, Color color)
    {
        var button = build.Button(dock, name, caption, new Vector2(0.5f, 0.5f), new Vector2(TILE_WIDTH, TILE_HEIGHT), color, new Vector2(x, 0f));
        var label = button.Element.Find("Label")?.GetComponent<Label>();
        if (label is not null) label.FontSize = build.Theme.CaptionSize + 4f;
        return button;
    }

    protected override void SubscribeToEventsInternal()
    {
        _statsButton?.onClick.AddListener(OnStatsButtonClicked);
        _settingsButton?.onClick.AddListener(OnSettingsButtonClicked);
        _socialButton?.onClick.AddListener(OnSocialButtonClicked);
        _shopButton?.onClick.AddListener(OnShopButtonClicked);
        _evolutionButton?.onClick.AddListener(OnEvolutionButtonClicked);
        _marketingButton?.onClick.AddListener(OnMarketingButtonClicked);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        _statsButton?.onClick.RemoveListener(OnStatsButtonClicked);
        _settingsButton?.onClick.RemoveListener(OnSettingsButtonClicked);
        _socialButton?.onClick.RemoveListener(OnSocialButtonClicked);
        _shopButton?.onClick.RemoveListener(OnShopButtonClicked);
        _evolutionButton?.onClick.RemoveListener(OnEvolutionButtonClicked);
        _marketingButton?.onClick.RemoveListener(OnMarketingButtonClicked);
    }

    protected override void GainFocusInternal() => RefreshSocialStatus();

    // The home screen shows and hides with its object, so taps never reach a hidden dock.
    protected override void ShowInstantlyInternal()
    {
        base.ShowInstantlyInternal();
        SetObjectActive(true);
    }

    protected override void HideInstantlyInternal()
    {
        base.HideInstantlyInternal();
        SetObjectActive(false);
    }

    /// <summary>Keeps the strip at the bottom free while the ad banner shows.</summary>
    public void RefreshAdBannerVisibility(bool shouldShowBanner)
    {
        if (_mainContent is null) return;
        _mainContent.OffsetMin = _mainContent.OffsetMin with { Y = shouldShowBanner ? AD_BANNER_HEIGHT : 0f };
    }

    /// <summary>Colours the sign-in icon by the sign-in state.</summary>
    public void RefreshSocialStatus()
    {
        if (_socialIcon is not null) _socialIcon.Color = _signIn?.IsAuthenticated == true ? SIGNED_IN_COLOR : SIGNED_OUT_COLOR;
    }

    /// <summary>Only logs: the home screen opens no achievements screen.</summary>
    public void ShowBadges(string info) =>
        Debug.Log("antes de mostrar achievements. User autenticado? " + (_signIn?.IsAuthenticated == true ? "True" : "False"));

    private void OnStatsButtonClicked() => OpenGymMenu("office", m => m.ShowOfficeMenu(STATS_TAB));

    private void OnMarketingButtonClicked() => OpenGymMenu("marketing", m => m.ShowOfficeMenu(MARKETING_TAB));

    private void OnEvolutionButtonClicked() => OpenGymMenu("evolution", m => m.ShowEvolutionMenu());

    private void OpenGymMenu(string what, Action<GymMenus> open)
    {
        if (gymMenus is null) Debug.Log("#UI# The " + what + " menu is not in this scene.");
        else open(gymMenus);
    }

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
