/*
 * Keeps the ad counters and the provider order, and answers which ads are ready. Initialize must
 * run first: it rolls the stored counters over, reads the configured order, then wires and starts
 * the providers, whose later reports come back through the callbacks handed over there. Rewarded
 * availability is asked of the providers directly, while interstitials and banners go through the
 * configured order, so before Initialize, or with an empty order, those two count as unavailable.
 * The counts live in the preferences and survive a restart; BannerShowing, the last watch time and
 * the previous session's count live in memory.
 */
using System.Collections.Immutable;
using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;
using Tarvolin.Server;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Ads;

/// <summary>
/// The provider-neutral ad service: orders the ad network adapters by the configuration, preloads
/// and shows rewarded videos, interstitials and the banner over them, counts the videos watched in
/// the preferences, reports the video milestones and analytics, and publishes
/// <see cref="VideoPlaybackStartedEvent"/> and <see cref="VideoPlaybackFinishedEvent"/>. The game
/// asks for rewarded videos through the ad policy (<c>GymVideoAdSystem</c>).
/// </summary>
public sealed partial class VideoAdSystem
{
    public static readonly ImmutableArray<int> AD_WATCHED_GOAL = [5, 10, 20];
    public const string AD_WATCHED_REACH = "ad_watched_{0}";
    /// <summary>
    /// Stored although it covers a single session, because the next Initialize reads it to fill
    /// VideosWatchedPreviousSession.
    /// </summary>
    public const string KEY_WATCHED_VIDEOS_SESSION = "VIDEO/WATCHED_VIDEOS_CURRENT_SESSION";
    public const string KEY_WATCHED_VIDEOS = "VIDEO/WATCHED_VIDEOS_TODAY";
    public const string KEY_TOTAL_WATCHED_VIDEOS = "VIDEO/WATCHED_VIDEOS_TOTAL";
    public const string KEY_TOTAL_WATCHED_INTERSTITIAL = "VIDEO/WATCHED_INTERSTITIALS_TOTAL";
    public const string KEY_ABSOLUTE_WATCHED_VIDEOS = "VIDEO/WATCHED_VIDEOS_ABSOLUTE";
    /// <summary>
    /// Holds server seconds, written at the first start and again at each change of day that
    /// Initialize notices.
    /// </summary>
    public const string KEY_LAST_WATCHED_VIDEOS_RESET_DATE = "VideoAdSystem_lastWatchedVideosResetDate";

    /// <summary>The pending interstitial's end callback (true closed, false failed to display); called once.</summary>
    public Action<bool>? OnInterstitialHiddenEvent;

    /// <summary>
    /// Entries may be null; Providers filters them out and IsVideoAvailable skips them by its
    /// pattern.
    /// </summary>
    private readonly IReadOnlyList<VideoAdProvider?> _adProviders;
    private readonly UserModel _userModel;
    /// <summary>
    /// A function, so VideoAdsEnabled sees the current configuration at each read; the provider
    /// order is parsed from it in Initialize and then kept.
    /// </summary>
    private readonly Func<ConfigurationStaticModel?> _configuration;
    private readonly ServerTimeController _serverTime;
    private readonly IAnalyticsProvider _analyticsProvider;
    private readonly RestartManager _restartManager;
    private readonly IMessageBus _messageBus;
    private readonly IIntPreferences _preferences;
    private Action<bool>? _onVideoReceivedAction;
    private Action<bool>? _onVideoShownAction;
    private int _adProviderReplies;
    private bool _adProviderTracked;
    private string _context = "";
    private bool _showingVideo;
    private List<EProvider> _adProvidersOrder = new();
    private VideoAdProvider? _currentBannerProvider;

    public VideoAdSystem(IReadOnlyList<VideoAdProvider?> adProviders, UserModel userModel, Func<ConfigurationStaticModel?> configuration,
        ServerTimeController serverTime, IAnalyticsProvider analyticsProvider, RestartManager restartManager, IMessageBus messageBus, IIntPreferences preferences)
    {
        _adProviders = adProviders;
        _userModel = userModel;
        _configuration = configuration;
        _serverTime = serverTime;
        _analyticsProvider = analyticsProvider;
        _restartManager = restartManager;
        _messageBus = messageBus;
        _preferences = preferences;
    }

    public int VideosWatchedToday { get => _preferences.GetInt(KEY_WATCHED_VIDEOS); private set => _preferences.SetInt(KEY_WATCHED_VIDEOS, value); }
    public int VideosWatchedCurrentSession { get => _preferences.GetInt(KEY_WATCHED_VIDEOS_SESSION); private set => _preferences.SetInt(KEY_WATCHED_VIDEOS_SESSION, value); }
    public int TotalVideosWatched { get => _preferences.GetInt(KEY_TOTAL_WATCHED_VIDEOS); private set => _preferences.SetInt(KEY_TOTAL_WATCHED_VIDEOS, value); }
    public int RewardedsAndInterstitialsWatched { get => _preferences.GetInt(KEY_ABSOLUTE_WATCHED_VIDEOS); private set => _preferences.SetInt(KEY_ABSOLUTE_WATCHED_VIDEOS, value); }
    public int TotalWatchedInterstitialCount { get => _preferences.GetInt(KEY_TOTAL_WATCHED_INTERSTITIAL); private set => _preferences.SetInt(KEY_TOTAL_WATCHED_INTERSTITIAL, value); }
    public int VideosWatchedPreviousSession { get; private set; }

    /// <summary>Server seconds of the end of the last rewarded video or the display of the last interstitial.</summary>
    public int LastVideoWatchTime { get; private set; }

    public bool BannerShowing { get; private set; }

    /// <summary>Raised when a provider started a rewarded video, beside <see cref="VideoPlaybackStartedEvent"/>.</summary>
    public event Action? PlaybackStarted;

    /// <summary>Whether a rewarded video request is in progress.</summary>
    public bool IsShowingVideo => _showingVideo;

    private IEnumerable<VideoAdProvider> Providers => _adProviders.OfType<VideoAdProvider>();

    /// <summary>
    /// A configuration that is not there yet counts as ads disabled.
    /// </summary>
    private bool VideoAdsEnabled => _configuration()?.video_ads_enabled ?? false;

    public void Initialize()
    {
        Debug.Log("#Video# Video system initializating...");
        int now = _serverTime.GetServerTimestamp();
        // On the very first start the stored time becomes now, so the comparison below finds the
        // same day and resets nothing.
        if (!_preferences.HasKey(KEY_LAST_WATCHED_VIDEOS_RESET_DATE)) _preferences.SetInt(KEY_LAST_WATCHED_VIDEOS_RESET_DATE, now);
        var resetDate = DateTime.UnixEpoch.AddSeconds(_preferences.GetInt(KEY_LAST_WATCHED_VIDEOS_RESET_DATE));
        var today = DateTime.UnixEpoch.AddSeconds(now);
        // Days are UTC calendar days, not 24-hour spans: seconds 86399 and 86400 are one second
        // apart but fall on days 1 and 2, so the count resets. The year is compared too, because
        // 10 May is day 130 in two successive non-leap years. A stored day later than today also
        // differs and resets.
        if (resetDate.DayOfYear != today.DayOfYear || resetDate.Year != today.Year)
        {
            _preferences.SetInt(KEY_LAST_WATCHED_VIDEOS_RESET_DATE, now);
            VideosWatchedToday = 0;
        }
        // The copy must come before the zeroing below, or the previous session's count would be
        // lost.
        VideosWatchedPreviousSession = VideosWatchedCurrentSession;
        VideosWatchedCurrentSession = 0;
        LastVideoWatchTime = 0;
        // A null configuration or a null list gives an empty order.
        _adProvidersOrder = ParseOrder(_configuration()?.video_ad_providers_order);
        foreach (var provider in Providers)
        {
            // The user id and the callbacks are set before the provider's Initialize, so that
            // nothing it reports while starting is missed.
            provider.UserId = _userModel.id_user;
            provider.SetCallbacks(OnVideoReceived, OnVideoNotReceived, OnVideoFinished, OnVideoCanceled, OnVideoFailed);
            provider.SetOfferwallCallbacks(OnOfferwallOpened, OnOfferwallClosed);
            // BannerShowing follows what the provider reports through the last two callbacks, not
            // the request to show or hide; the other four reports are ignored.
            provider.SetBannerCallbacks(() => { }, () => { }, () => { }, () => { }, () => BannerShowing = true, () => BannerShowing = false);
            // Both ways an interstitial can end go through EndInterstitial, with true for closed
            // and false for not displayed.
            provider.SetInterstitialCallbacks(() => { }, () => { }, OnInterstitialDisplayed, () => { }, () => EndInterstitial(true), () => EndInterstitial(false));
            provider.Initialize();
        }
        Debug.Log("#Video# Video system initialization DONE.");
    }

    public void Dispose()
    {
        Debug.Log("#Video# Video system disposing...");
        foreach (var provider in Providers) provider.Dispose();
        Debug.Log("#Video# Video system dispose DONE.");
    }

    /// <summary>The provider names of the configuration as ids; unknown names and the end marker are dropped.</summary>
    public static List<EProvider> ParseOrder(IEnumerable<string>? names) =>
        (names ?? Array.Empty<string>())
            .Select(name => Enum.TryParse<EProvider>(name, false, out var id) && Enum.IsDefined(id) ? id : EProvider.MaxServiceId)
            .Where(id => id != EProvider.MaxServiceId)
            .ToList();

    /// <summary>
    /// The list ParseOrder built, in configured order with duplicates kept. Names are matched by
    /// exact case: "AppLovinMax" followed by an unknown name gives a list with AppLovinMax alone.
    /// Initialize replaces the list, so a reference taken earlier keeps the old order.
    /// </summary>
    public IReadOnlyList<EProvider> ProvidersOrder => _adProvidersOrder;

    // Asked on every home-screen frame by the booster buttons: a plain loop, so nothing is allocated.
    public bool IsVideoAvailable()
    {
        // Any provider counts here, even one that the configured order leaves out.
        for (var i = 0; i < _adProviders.Count; i++)
            if (_adProviders[i] is { IsVideoAvailable: true }) return true;
        return false;
    }

    public bool IsInterstitialAvailable() => _adProvidersOrder.Count > 0 && OrderedProviders().Any(provider => provider.IsInterstitialAvailable);

    public bool IsBannerAvailable() => _adProvidersOrder.Count > 0 && OrderedProviders().Any(provider => provider.IsBannerAvailable);

    public bool IsMaxWatchedVideosReached() => false;

    public AdInfo? NextInterstitial => SelectProvider()?.NextInterstitial;

    public AdInfo? NextRewarded => SelectProvider()?.NextRewarded;

    /// <summary>
    /// The order drives the outer loop: with order A, B and adapters installed as B, A, the result
    /// is A, B. An id without an adapter adds nothing, and an adapter missing from the order is not
    /// returned. The sequence is lazy, so Any and FirstOrDefault stop at the first match.
    /// </summary>
    private IEnumerable<VideoAdProvider> OrderedProviders() =>
        _adProvidersOrder.SelectMany(id => Providers.Where(provider => provider.AdProvider == id));

    /// <summary>
    /// With an order, takes the first installed provider in it without asking whether an ad is
    /// ready; without one, takes the first whose interstitial is ready. Null is logged, and the
    /// callers pass it on as no ad info.
    /// </summary>
    private VideoAdProvider? SelectProvider()
    {
        var found = _adProvidersOrder.Count > 0 ? OrderedProviders().FirstOrDefault() : Providers.FirstOrDefault(provider => provider.IsInterstitialAvailable);
        if (found is null) Debug.Log("#Video# Provider not found");
        return found;
    }
}
