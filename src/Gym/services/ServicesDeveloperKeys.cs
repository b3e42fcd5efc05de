using System.Numerics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Input;
using Platform.Scenes;
using Platform.UI;
using Tarvolin.Core.Screen;
using Tarvolin.Server;
using Tarvolin.Services.Ads;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.Services.Overlay;
using Tarvolin.Services.Purchases;

namespace Tarvolin.Services;

/// <summary>
/// Developer keys until the game's menus ask for videos and packs: F6 plays a rewarded video
/// through the ad policy, F7 buys the first pack of the shop through the store dialog, F8 plays an
/// interstitial, F9 shows or hides the banner. The result shows as a line at the top of the screen.
/// The environment variable <see cref="OPEN_VARIABLE"/> ("video", "store", "interstitial" or
/// "banner") opens one of them by itself once it can, for screenshots.
/// </summary>
public class ServicesDeveloperKeys : Component
{
    public const string OPEN_VARIABLE = "GYM_DEV_OPEN";
    public const string SHOP_CONTEXT = "SHOP";
    public const string VIDEO_CONTEXT = "MAIN_MENU";

    private GymVideoAdSystem? _ads;
    private VideoAdSystem? _videoAds;
    private IInAppSystem? _inApps;
    private IInAppCatalog? _catalog;
    private INativeInAppSystem? _store;
    private UserModel? _user;
    private OverlayCanvas? _toast;
    private Label? _toastText;
    private string _pendingOpen = "";
    private double _startTime;
    private UiScreen _screen = null!;
    private FrameTime _time = null!;
    private InputSnapshot _input = null!;

    private const double BANNER_WAIT_SECONDS = 3.0;

    /// <summary>How long a result line stays up (real seconds: a paused game or a cinematic does not hold it).</summary>
    public const double TOAST_SECONDS = 3.0;

    private double _toastHideAt;
    private IScreenLayers _layers = null!;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(GymVideoAdSystem ads, VideoAdSystem videoAds, IInAppSystem inApps, IInAppCatalog catalog, INativeInAppSystem store, UserModel user,
        UiScreen screen, IScreenLayers layers, FrameTime time, InputSnapshot input)
    {
        _screen = screen;
        _layers = layers;
        _time = time;
        _input = input;
        _ads = ads;
        _videoAds = videoAds;
        _inApps = inApps;
        _catalog = catalog;
        _store = store;
        _user = user;
    }

    /// <summary>The first pack sold in the shop ("GEMS_SMALL").</summary>
    public string packId = "GEMS_SMALL";

    protected override void Start()
    {
        _toast = new OverlayCanvas(_screen, _layers, "DeveloperToast", ScreenLayer.Toasts, 0, Color.Clear);
        _toast.Backdrop.GetComponent<Image>()!.RaycastTarget = false;
        var strip = UiBuilder.Image(_toast.Backdrop, "Strip", new Vector2(0.5f, 1f), new Vector2(960f, 110f), new Color(20, 24, 36, 220),
            new Vector2(0f, -150f), 30f).Element;
        strip.GetComponent<Image>()!.RaycastTarget = false;
        _toastText = OverlayCanvas.Text(strip, "Text", "", 40f, Color.White, Vector2.Zero, 920f, bold: true);
        _pendingOpen = Environment.GetEnvironmentVariable(OPEN_VARIABLE) ?? "";
        _startTime = _time.UnscaledTime;
        _ads?.Init();
    }

    protected override void Update()
    {
        var keys = _input.KeysPressed;
        if (keys.Contains("F6")) PlayVideo();
        if (keys.Contains("F7")) BuyPack();
        if (keys.Contains("F8")) _videoAds?.ShowInterstitial(closed => Toast(closed ? "Interstitial closed" : "No interstitial to show"));
        if (keys.Contains("F9")) ToggleBanner();
        OpenPending();
        if (_toast is { IsShown: true } && _time.UnscaledTime >= _toastHideAt) _toast.Hide();
    }

    /// <summary>Whether a result line is up.</summary>
    public bool IsToastShown => _toast?.IsShown == true;

    private void OpenPending()
    {
        if (_pendingOpen.Length == 0) return;
        bool ready = _pendingOpen switch
        {
            "video" => _videoAds?.IsVideoAvailable() == true,
            "interstitial" => _videoAds?.IsInterstitialAvailable() == true || _videoAds?.NextInterstitial is not null,
            "store" => _store?.IsLoaded == true,
            // The banner loads with the first ads, a moment after the start.
            _ => _time.UnscaledTime - _startTime > BANNER_WAIT_SECONDS,
        };
        if (!ready) return;
        string open = _pendingOpen;
        _pendingOpen = "";
        if (open == "video") PlayVideo();
        else if (open == "store") BuyPack();
        else if (open == "interstitial") _videoAds?.ShowInterstitial(_ => { });
        else if (open == "banner") ToggleBanner();
    }

    private void PlayVideo() =>
        _ads?.ShowVideo(VIDEO_CONTEXT, paid => Toast(paid ? "Video watched: reward paid" : "No reward: the video was skipped or failed"));

    private void BuyPack()
    {
        var pack = _catalog?.GetInApp(packId);
        if (pack is null || _inApps is null)
        {
            Toast("No pack " + packId + " to buy");
            return;
        }
        Toast("Waiting for the store...");
        _inApps.Purchase(pack, SHOP_CONTEXT, (CallInApp call) => Toast(call.result == 1
            ? "Granted " + pack.amount1 + " " + pack.resource1 + ": " + (_user?.GetResource(pack.resource1)?.Value ?? 0) + " now"
            : "Purchase ended: result " + call.result));
    }

    private void ToggleBanner()
    {
        if (_videoAds is null) return;
        if (_videoAds.BannerShowing) _videoAds.HideBanner();
        else _videoAds.ShowBanner(BannerPosition.BOTTOM);
    }

    private void Toast(string text)
    {
        if (_toast is null || _toastText is null) return;
        _toastText.Text = text;
        _toastHideAt = _time.UnscaledTime + TOAST_SECONDS;
        _toast.Show();
    }

    protected override void OnDestroy()
    {
        _toast?.Hide();
    }
}
