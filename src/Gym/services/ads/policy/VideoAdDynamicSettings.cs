/*
 * Answers the ad policy's questions by reading the game model, the server statistics and the video
 * system afresh on each access; nothing is cached here, so an answer can change between two reads.
 * The Should properties combine a switch with a session or video count, while the time and revenue
 * properties only hand out a threshold for the caller to compare. Session counts come from the
 * server statistics and video counts from the video system.
 */
using Tarvolin.Core.Data;
using Tarvolin.Services.Analytics.Attribution;

namespace Tarvolin.Services.Ads.Policy;

/// <summary>The ad policy's thresholds from the server's game variables, with their defaults, and the video counters it compares them with.</summary>
public sealed class VideoAdDynamicSettings(IGameDynamicModel gameDynamicModel, VideoAdSystem videoAdSystem, ServerStatistics statistics)
{
    public const string SESSION_COUNT_STAT_ID = ServerStatistics.NUM_SESSIONS;

    private long Variable(string name, long defaultValue) => gameDynamicModel.GetVariableLong(name, defaultValue);

    /// <summary>
    /// A positive value switches the feature on; 0, a negative value or the default of 0 leaves it
    /// off.
    /// </summary>
    public bool IsBannerEnabled => Variable(AdsServerVariables.SHOW_BANNER, 0) > 0;
    /// <summary>
    /// The bound is inclusive: with a threshold of 3, the third session passes and the second does
    /// not. Under the default of 999 a low session count never passes.
    /// </summary>
    public bool EnoughSessionForBanner => GetCurrentSessionsCount() >= Variable(AdsServerVariables.SESSIONS_FOR_BANNER, 999);
    public bool ShouldShowBanner => IsBannerEnabled && EnoughSessionForBanner;
    public bool IsInterstitialEnabled => Variable(AdsServerVariables.SHOW_INTERSTITIAL, 0) > 0;
    public bool EnoughSessionForInterstitial => GetCurrentSessionsCount() >= Variable(AdsServerVariables.SESSIONS_FOR_INTERSTITIAL, 999);
    public bool ShouldShowInterstitial => IsInterstitialEnabled && EnoughSessionForInterstitial;
    public long EnableInterstitialTime => Variable(AdsServerVariables.ENABLE_INTERSTITIAL_TIME, 60);
    public long MinInterstitialTime => Variable(AdsServerVariables.MIN_INTERSTITIAL_TIME, 45);
    public double MinInterstitialRevenueToSkipVideo => gameDynamicModel.GetVariableDouble(AdsServerVariables.MIN_INTERSTITIAL_REVENUE_TO_SKIP_VIDEO, 0.02);
    public long VideosToShowOwnNoAds => Variable(AdsServerVariables.SHOW_OWN_NOADS_VIDEO, 10);
    public bool IsDuplicateOfferEnabled => Variable(AdsServerVariables.SHOW_DUPLICATE_OFFER, 0) > 0;
    public long TimeBetweenDuplicate => Variable(AdsServerVariables.REAL_TIME_FOR_DUPLICATE_OFFER, 9999);
    public bool IsManagerOfferEnabled => Variable(AdsServerVariables.SHOW_MANAGER_OFFER, 0) > 0;
    public long TimeBetweenManager => Variable(AdsServerVariables.REAL_TIME_FOR_MANAGER_OFFER, 9999);
    /// <summary>
    /// Only the switch decides here; TimeBetweenDuplicate is not part of the answer.
    /// </summary>
    public bool ShouldShowDuplicateOffer => IsDuplicateOfferEnabled;
    public bool ShouldShowManagerOffer => IsManagerOfferEnabled;
    public long EnoughVideosForNoAdSplash => Variable(AdsServerVariables.VIDS_FOR_NO_ADS_SPLASH, 999);
    public long TimeBetweenNoAdsSplash => Variable(AdsServerVariables.REAL_TIME_COME_BACK_NO_ADS_SPLASH, 9999);
    /// <summary>
    /// No switch is involved: the total alone decides, so with the default threshold 998 videos
    /// give false and 999 give true.
    /// </summary>
    public bool ShouldShowNoAdSplash => GetTotalVideosSeenCount() >= EnoughVideosForNoAdSplash;

    /// <summary>The player's session count: the server statistic "NUM_SESSIONS", 0 when the server has not sent it.</summary>
    public int GetCurrentSessionsCount() => (int)statistics.Get(SESSION_COUNT_STAT_ID);

    public int GetTotalVideosSeenCount() => videoAdSystem.TotalVideosWatched;
    public int GetLastSessionVideosSeenCount() => videoAdSystem.VideosWatchedPreviousSession;
    public int GetCurrentSessionVideosSeenCount() => videoAdSystem.VideosWatchedCurrentSession;
}
