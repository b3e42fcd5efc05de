/*
 * Drives the mediation SDK for one rewarded, one interstitial and one banner ad unit. Initialize
 * only starts the SDK; its completion call attaches this object as listener and requests the first
 * loads, and from then on the listener methods update the state that the Show methods test.
 * Rewarded and banner availability are flags kept here, while interstitial readiness is asked of
 * the SDK. Each of the two reloadable formats has an attempt count and a handle to its waiting
 * reload, which a new load cancels. Dispose detaches the listener.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;
using Tarvolin.Server;
using Tarvolin.Services.Timing;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Ads.Mediation;

/// <summary>
/// The game's ad network adapter over the mediation SDK: keeps one rewarded video and one
/// interstitial loaded, reloads after a failure with a back-off of 2^min(6, failures) seconds,
/// loads the banner when the game variable "SHOW_BANNER" is 1, reports rewards with their revenue
/// and forwards every outcome to the video ad system's callbacks. A loaded rewarded video is
/// reported as received, so a preload waiting for it completes.
/// </summary>
public sealed partial class AppLovinMaxVideoProvider : VideoAdProvider, IMediationSdkListener
{
    public const string SHOW_BANNER = "SHOW_BANNER";
    public const string PROVIDER_NAME = "AppLovinMax";
    /// <summary>
    /// Caps the delay at 64 seconds: 1 failure gives 2, 3 give 8, 6 give 64, and 7 or more still
    /// give 64.
    /// </summary>
    public const int MAX_BACKOFF_EXPONENT = 6;
    private static readonly string[] VIDEO_CATEGORIES = { "Video", "AppLovinMax", "Rewarded Video" };

    private readonly IMediationSdk _sdk;
    private readonly UserModel _userModel;
    private readonly AppLovinMaxSettings _settings;
    /// <summary>
    /// Receives the playback and error events; _productAnalytics receives the revenue events of a
    /// rewarded ad. Both have the same type, so swapped constructor arguments would still compile.
    /// </summary>
    private readonly IAnalyticsProvider _analyticsProvider;
    private readonly IAnalyticsProvider _productAnalytics;
    private readonly IProgressGoalsSystem _progressGoalsSystem;
    private readonly IGameDynamicModel _gameDynamicModel;
    private readonly IDelayedCalls _delayedCalls;
    /// <summary>
    /// Optional: without a bus the messages are skipped and the callbacks still run.
    /// </summary>
    private readonly IMessageBus? _messageBus;
    private bool _rewarded;
    private string _userId = "";
    /// <summary>
    /// Failed loads in a row, set back to 0 by a successful load.
    /// </summary>
    private int _interstitialRetryAttempt;
    private IDisposable? _interstitialReload;
    private int _rewardedAdRetryAttempt;
    /// <summary>
    /// Set while a reload waits for its delay, otherwise null.
    /// </summary>
    private IDisposable? _rewardedReload;

    public AppLovinMaxVideoProvider(IMediationSdk sdk, UserModel userModel, AppLovinMaxSettings settings, IAnalyticsProvider analyticsProvider,
        IAnalyticsProvider productAnalytics, IProgressGoalsSystem progressGoalsSystem, IGameDynamicModel gameDynamicModel, IDelayedCalls delayedCalls,
        IMessageBus? messageBus = null)
    {
        _messageBus = messageBus;
        _sdk = sdk;
        _userModel = userModel;
        _settings = settings;
        _analyticsProvider = analyticsProvider;
        _productAnalytics = productAnalytics;
        _progressGoalsSystem = progressGoalsSystem;
        _gameDynamicModel = gameDynamicModel;
        _delayedCalls = delayedCalls;
        // Set at construction so that the video ad system can match this adapter to an id in its
        // order before Initialize.
        AdProvider = EProvider.AppLovinMax;
    }

    /// <summary>The delay of the next scheduled reload after <paramref name="failures"/> failed loads in a row.</summary>
    public static float BackOffSeconds(int failures) => MathF.Pow(2f, Math.Min(MAX_BACKOFF_EXPONENT, failures));

    /// <summary>The seconds of each rewarded reload scheduled so far (tests read the back-off).</summary>
    public List<float> ScheduledRewardedReloads { get; } = new();

    /// <summary>The seconds of each interstitial reload scheduled so far.</summary>
    public List<float> ScheduledInterstitialReloads { get; } = new();

    /// <summary>
    /// Setting the id passes it to the SDK at once; the video ad system does so before Initialize.
    /// Null becomes an empty string.
    /// </summary>
    public override string UserId
    {
        get => _userId;
        set
        {
            _userId = value ?? "";
            _sdk.SetUserId(_userId);
        }
    }

    /// <summary>
    /// True from a loaded report until the ad is hidden, fails to display or a new load begins.
    /// </summary>
    public override bool IsVideoAvailable { get; protected set; }

    public override bool IsInterstitialAvailable
    {
        get => _sdk.IsInterstitialReady(_settings.InterstitialAdUnitId);
        // Empty because the SDK holds the answer; assigning has no effect.
        protected set { }
    }

    public override bool IsBannerAvailable { get; protected set; }
    public override AdInfo? NextInterstitial { get; protected set; }
    public override AdInfo? NextRewarded { get; protected set; }

    public override void Initialize()
    {
        Debug.Log("#Video# AppLovinMax initializing...");
        AdProvider = EProvider.AppLovinMax;
        _sdk.Initialize(_settings.sdkKey, _userModel.id_user,
            new[] { _settings.RewardVideoAdUnitId, _settings.BannerAdUnitId, _settings.InterstitialAdUnitId }, OnSdkInitialized);
    }

    private void OnSdkInitialized()
    {
        // Attached before the first loads, so that their reports find a listener.
        _sdk.Listener = this;
        LoadRewardedAd();
        // The variable is read at this moment; a later change does not load a banner by itself.
        if (AreBannersActive()) LoadBanner(BannerPosition.BOTTOM);
        LoadInterstitial();
        Debug.Log("#Video# AppLovinMax initialization DONE.");
    }

    public override void Dispose() => _sdk.Listener = null;

    /// <summary>
    /// A missing variable defaults to 0, and any value other than 1 also means no banner.
    /// </summary>
    public bool AreBannersActive() => _gameDynamicModel.GetVariableLong(SHOW_BANNER, 0) == 1;

    public override void PreloadVideo()
    {
        // During a back-off this loads immediately and cancels the waiting reload.
        if (!IsVideoAvailable) LoadRewardedAd();
    }

    /// <summary>
    /// True means the SDK was asked to play, not that playback began; a failure still arrives
    /// through OnRewardedDisplayFailed, with LocalMediationSdk possibly before this method returns.
    /// </summary>
    public override bool ShowVideo()
    {
        Debug.Log("#Video# AppLovinMax showing video.");
        if (!IsVideoAvailable)
        {
            Debug.Log("#Video# AppLovinMax no video available.");
            return false;
        }
        _sdk.ShowRewarded(_settings.RewardVideoAdUnitId);
        return true;
    }

    /// <summary>
    /// When nothing is ready, no callback follows, so a caller that waits for an end must check
    /// IsInterstitialAvailable first.
    /// </summary>
    public override void ShowInterstitial()
    {
        bool ready = IsInterstitialAvailable;
        Debug.Log("#Video# Is interstitial available: " + ready);
        if (ready) _sdk.ShowInterstitial(_settings.InterstitialAdUnitId);
    }

    public override void ShowBanner(BannerPosition position)
    {
        // Hides even when no banner is available, so a call never leaves an earlier one at its old
        // position.
        HideBanner();
        if (IsBannerAvailable) _sdk.ShowBanner(_settings.BannerAdUnitId, position);
    }

    public override void HideBanner() => _sdk.HideBanner(_settings.BannerAdUnitId);

    /// <summary>
    /// A negative height, or one that is not a number, fails the comparison and becomes 0.
    /// </summary>
    public override float GetBannerHeight() => _sdk.BannerHeight > 0f ? _sdk.BannerHeight : 0f;

    private void LoadRewardedAd()
    {
        Debug.Log("#Video# AppLovinMax loading rewarded video");
        IsVideoAvailable = false;
        // Cancels a waiting reload, so that an explicit load is not followed by a second one from
        // the timer. The attempt count stays, as only a loaded report clears it.
        _rewardedReload?.Dispose();
        _rewardedReload = null;
        _sdk.LoadRewarded(_settings.RewardVideoAdUnitId);
    }

    private void LoadInterstitial()
    {
        Debug.Log("#Video# Loading Interstitial. Attempt: " + _interstitialRetryAttempt);
        // Also reached from the hidden and display-failed reports, where a reload may still be
        // waiting.
        _interstitialReload?.Dispose();
        _interstitialReload = null;
        _sdk.LoadInterstitial(_settings.InterstitialAdUnitId);
    }

    private void LoadBanner(BannerPosition position)
    {
        Debug.Log("#Video# Loading Banner");
        // Stays false until the SDK reports the banner loaded.
        IsBannerAvailable = false;
        _sdk.CreateBanner(_settings.BannerAdUnitId, position);
    }

    /// <summary>
    /// The caller must keep the returned handle, as it is the means to cancel the reload; the
    /// record list tells the two formats apart.
    /// </summary>
    private IDisposable ScheduleReload(int failures, List<float> record, Action reload)
    {
        float seconds = BackOffSeconds(failures);
        record.Add(seconds);
        return _delayedCalls.After(seconds, reload);
    }

    /// <summary>
    /// The code is part of the event name, so different codes are reported as different events.
    /// </summary>
    private static DesignEvent ErrorEvent(int code) =>
        new("Error code: " + code, null, ["Video", "AppsLovinMax", "Rewarded Video", "Failed"]);

    /// <summary>
    /// Values are written as strings, and the invariant culture keeps a revenue of 0.01 as "0.01"
    /// on systems that use a decimal comma.
    /// </summary>
    private static string AdViewedExtra(AdInfo info) => JsonConvert.SerializeObject(new Dictionary<string, string>
    {
        ["provider"] = "applovin",
        ["adUnit"] = info.AdUnitIdentifier,
        ["adNetwork"] = info.NetworkName,
        ["revenue"] = info.Revenue.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["precision"] = info.RevenuePrecision,
    });
}
