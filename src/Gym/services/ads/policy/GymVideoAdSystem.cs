using Tarvolin.Core.Messaging;
using Tarvolin.Server;

namespace Tarvolin.Services.Ads.Policy;

/// <summary>
/// The game's only door to rewarded videos: grants the reward without a video when the player owns
/// the no-ads purchase, counts a video as watched when it rewarded or the answer came at least
/// <see cref="MIN_VIDEO_TIME"/> seconds (server clock) after the request while a video really
/// played, keeps the restart manager from restarting the game during it, and decides the banner.
/// </summary>
public sealed partial class GymVideoAdSystem
{
    public const int MIN_VIDEO_TIME = 15;

    private readonly VideoAdSystem _videoAdSystem;
    private readonly ServerTimeController _serverTimeController;
    private readonly RestartManager _restartManager;
    private readonly VideoAdDynamicSettings _dynamicSettings;
    private readonly NoAdsController _noAdsController;
    private readonly IAdPolicyGame _game;
    private readonly IMessageBus _messageBus;
    private bool _canShowPopup;
    private int _lastInterstitialTime;
    private int _lastOwnVideoShowCount;

    public GymVideoAdSystem(VideoAdSystem videoAdSystem, ServerTimeController serverTimeController, RestartManager restartManager,
        VideoAdDynamicSettings dynamicSettings, NoAdsController noAdsController, IAdPolicyGame game, IMessageBus messageBus)
    {
        _messageBus = messageBus;
        _videoAdSystem = videoAdSystem;
        _serverTimeController = serverTimeController;
        _restartManager = restartManager;
        _dynamicSettings = dynamicSettings;
        _noAdsController = noAdsController;
        _game = game;
    }

    /// <summary>True until the welcome-back step lets the banner show.</summary>
    public bool IsBannerForcedToHide { get; set; } = true;

    /// <summary>The no-ads offer is due.</summary>
    public bool CanShowPopup => _canShowPopup;

    public bool BannerShowing => _videoAdSystem.BannerShowing;

    /// <summary>Run at each game initialisation: no offer due, the interstitial clock restarted, the menu reactions on.</summary>
    public void Init()
    {
        _canShowPopup = false;
        UpdateLastInterstitialTime();
        _messageBus.Subscribe<MenuClosedEvent>(OnMenuClosedEvent);
        _messageBus.Subscribe<MenuOpentEvent>(OnMenuOpenEvent);
    }

    /// <summary>Stops the menu reactions until the next <see cref="Init"/>.</summary>
    public void Dispose()
    {
        _messageBus.UnSubscribe<MenuClosedEvent>(OnMenuClosedEvent);
        _messageBus.UnSubscribe<MenuOpentEvent>(OnMenuOpenEvent);
    }

    public void UpdateLastInterstitialTime() => _lastInterstitialTime = _serverTimeController.GetServerTimestamp();

    public bool IsVideoAvailable() => _videoAdSystem.IsVideoAvailable();

    public bool IsMaxWatchedVideosReached() => false;

    public void PreloadVideo(Action<bool>? onVideoReceived) => _videoAdSystem.PreloadVideo(onVideoReceived);

    /// <summary>
    /// Asks for a rewarded video for a context. With the no-ads purchase (and not forced) the answer
    /// is true at once. Otherwise the answer is the reward, or true when the video ended 15 s or more
    /// after the request; a request that no video served (nothing loaded, already playing, failed
    /// to start) is never paid by the 15 s rule.
    /// </summary>
    public void ShowVideo(string context, Action<bool>? onVideoShown, bool forceShow = false)
    {
        int start = _serverTimeController.GetServerTimestamp();
        if (!forceShow && _game.AdsDisabled)
        {
            onVideoShown?.Invoke(true);
            return;
        }
        bool minimized = _restartManager.isMinimizedCheckDisabled;
        bool inactivity = _restartManager.isInactivityCheckDisabled;
        _restartManager.isInactivityCheckDisabled = true;
        _restartManager.isMinimizedCheckDisabled = true;
        bool played = false;
        var subscription = new PlaybackWatch(_videoAdSystem, () => played = true);
        _videoAdSystem.ShowVideo(context, rewarded =>
        {
            subscription.Dispose();
            bool success = rewarded || (played && _serverTimeController.GetServerTimestamp() >= start + MIN_VIDEO_TIME);
            onVideoShown?.Invoke(success);
            _restartManager.isMinimizedCheckDisabled = minimized;
            _restartManager.isInactivityCheckDisabled = inactivity;
            if (success) AddVideoCountForNoAds();
        });
    }

    /// <summary>After a watched video: makes the no-ads offer due when its interval passed and enough videos were seen.</summary>
    public void AddVideoCountForNoAds()
    {
        if (_game.AdsDisabled) return;
        int now = _serverTimeController.GetServerTimestamp();
        if (now <= _game.NoAdsPopupTimestamp + _dynamicSettings.TimeBetweenNoAdsSplash || !_dynamicSettings.ShouldShowNoAdSplash) return;
        if (_noAdsController.GetTotalVideosSeen() < _noAdsController.GetMinAdsToShowNoAds()) return;
        _game.NoAdsMode = true;
        _canShowPopup = true;
    }

    /// <summary>Shows or hides the bottom banner by the policy; a shown banner stays while none is available.</summary>
    public void CheckBanner()
    {
        if (!_videoAdSystem.IsBannerAvailable()) return;
        bool show = !IsBannerForcedToHide && !_game.AdsDisabled && _dynamicSettings.ShouldShowBanner && !_game.IsAnyTutorialRunning
            && !_game.IsVideoPromotionMenuVisible;
        _game.RefreshAdBannerVisibility(show);
        if (show) _videoAdSystem.ShowBanner(BannerPosition.BOTTOM);
        else _videoAdSystem.HideBanner();
    }
}
