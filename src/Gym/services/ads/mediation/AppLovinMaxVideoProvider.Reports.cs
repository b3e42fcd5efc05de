/*
 * Turns the mediation SDK's reports into the adapter's state, analytics events, bus messages and
 * the callbacks of the video ad system. A rewarded playback runs through displayed, optionally
 * reward received, then hidden, and _rewarded carries the result between these steps. Failed loads
 * of rewarded videos and interstitials are retried after a growing delay. When an interstitial
 * ends, the next is loaded here at once, while after a rewarded video the next load waits for
 * PreloadVideo.
 */
using Tarvolin.Services.Analytics;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Ads.Mediation;

public sealed partial class AppLovinMaxVideoProvider
{
    /// <summary>
    /// The flag is set before the callback because a receiver may call ShowVideo at once, which
    /// refuses while IsVideoAvailable is false. Clearing the attempt count makes the next failure
    /// start again from the shortest delay.
    /// </summary>
    void IMediationSdkListener.OnRewardedLoaded(AdInfo info)
    {
        IsVideoAvailable = true;
        _rewardedAdRetryAttempt = 0;
        Debug.Log("#Video# AppLovinMax loaded rewarded video");
        NextRewarded = info;
        Debug.Log("#Video# Received next REWARDED info: \n" + info);
        OnVideoReceivedAction?.Invoke();
    }

    void IMediationSdkListener.OnRewardedLoadFailed(int errorCode)
    {
        _analyticsProvider.SendEvent(ErrorEvent(errorCode));
        _messageBus?.Notify(new FailedVideo());
        // Counted before scheduling, so the first failure in a row passes 1 to the back-off, not
        // 0.
        _rewardedAdRetryAttempt++;
        Debug.Log("#Video# AppLovinMax Rewarded video load attempt " + _rewardedAdRetryAttempt + " failed with error code " + errorCode);
        _rewardedReload = ScheduleReload(_rewardedAdRetryAttempt, ScheduledRewardedReloads, () =>
        {
            // The delayed call is already running, so its handle is dropped first; otherwise
            // LoadRewardedAd would dispose the call it is running in.
            _rewardedReload = null;
            LoadRewardedAd();
        });
        OnVideoNotReceivedAction?.Invoke();
        NextRewarded = null;
    }

    /// <summary>
    /// A failed playback is not a failed load: the attempt count stays and no reload is scheduled.
    /// The flag goes down before the callback, so a PreloadVideo made from there does start a load.
    /// </summary>
    void IMediationSdkListener.OnRewardedDisplayFailed(int errorCode)
    {
        _analyticsProvider.SendEvent(ErrorEvent(errorCode));
        _messageBus?.Notify(new FailedVideo());
        Debug.Log("#Video# AppLovinMax Rewarded video play failed with error code " + errorCode);
        IsVideoAvailable = false;
        OnVideoPlaybackFailed?.Invoke();
    }

    void IMediationSdkListener.OnRewardedDisplayed()
    {
        _analyticsProvider.SendEvent(new DesignEvent("Started", null, VIDEO_CATEGORIES));
        _messageBus?.Notify(new StartedVideo("Video"));
        Debug.Log("#Video# AppLovinMax Rewarded video started playback.");
        // Each playback starts unrewarded; without this, a skipped video would inherit the reward
        // of the one before.
        _rewarded = false;
        NextRewarded = null;
    }

    void IMediationSdkListener.OnRewardedReceivedReward(AdInfo? info)
    {
        _analyticsProvider.SendEvent(new DesignEvent("Rewarded", null, VIDEO_CATEGORIES));
        _messageBus?.Notify(new RewardedVideo());
        Debug.Log("#Video# AppLovinMax Rewarded video rewarded");
        // The ad info may be null; the revenue reports are then left out, but the reward below
        // still counts.
        if (info is not null)
        {
            Debug.Log("#Video# AppLovinMax sending ad_watch and ad_impression events");
            _progressGoalsSystem.SendAdViewed(info.Revenue, AdViewedExtra(info));
            _productAnalytics.SendEvent(new AdWatchEvent("ad_watch", "USD", info.Revenue, info.RevenuePrecision, info.NetworkName, "", "", ""));
            _productAnalytics.SendEvent(new AdImpressionEvent("ad_impression", "applovin", info.NetworkName, info.AdUnitIdentifier, info.AdFormat, "USD", info.Revenue));
        }
        _rewarded = true;
    }

    /// <summary>
    /// Relies on the reward report coming before this one. With LocalMediationSdk, a completed ad
    /// reports the reward and then hidden, which passes true; a skipped one reports hidden alone,
    /// which passes false.
    /// </summary>
    void IMediationSdkListener.OnRewardedHidden()
    {
        _analyticsProvider.SendEvent(new DesignEvent("Ended", null, VIDEO_CATEGORIES));
        _messageBus?.Notify(new EndedVideo());
        Debug.Log("#Video# AppLovinMax Rewarded video finished playback.");
        IsVideoAvailable = false;
        OnVideoFinishedAction?.Invoke(PROVIDER_NAME, _rewarded);
    }

    /// <summary>
    /// No availability flag is set, since IsInterstitialAvailable asks the SDK itself.
    /// </summary>
    void IMediationSdkListener.OnInterstitialLoaded(AdInfo info)
    {
        Debug.Log("#Video# Interstitial loaded");
        _interstitialRetryAttempt = 0;
        OnInterstitialLoaded?.Invoke();
        NextInterstitial = info;
        Debug.Log("#Video# Received next INTERSTITIAL info: \n" + info);
    }

    /// <summary>
    /// Uses its own attempt count and handle, so interstitial failures do not lengthen the delay of
    /// rewarded reloads.
    /// </summary>
    void IMediationSdkListener.OnInterstitialLoadFailed(string message)
    {
        Debug.Log("#Video# Failed to load interstitial" + message);
        _interstitialRetryAttempt++;
        _interstitialReload = ScheduleReload(_interstitialRetryAttempt, ScheduledInterstitialReloads, () =>
        {
            _interstitialReload = null;
            LoadInterstitial();
        });
        OnInterstitialLoadFialed?.Invoke();
        NextInterstitial = null;
    }

    void IMediationSdkListener.OnInterstitialDisplayed()
    {
        Debug.Log("#Video# Interstitial displayed");
        OnInterstitialDisplayed?.Invoke();
        NextInterstitial = null;
    }

    void IMediationSdkListener.OnInterstitialClicked()
    {
        Debug.Log("#Video# Interstitial clicked");
        OnInterstitialClicked?.Invoke();
    }

    void IMediationSdkListener.OnInterstitialHidden()
    {
        Debug.Log("#Video# Interstitial hidden");
        // The next load is requested before the callback, so it is under way whatever the receiver
        // does.
        LoadInterstitial();
        OnInterstitialHidden?.Invoke();
    }

    /// <summary>
    /// Reloads at once, without back-off and without touching the attempt count, which is kept for
    /// failed loads.
    /// </summary>
    void IMediationSdkListener.OnInterstitialDisplayFailed()
    {
        Debug.Log("#Video# Interstitial failed to display");
        LoadInterstitial();
        OnInterstitialFailedToDisplay?.Invoke();
    }

    /// <summary>
    /// Makes ShowBanner able to act; loading alone does not put the banner on screen.
    /// </summary>
    void IMediationSdkListener.OnBannerLoaded()
    {
        Debug.Log("#Video# Banner loaded");
        IsBannerAvailable = true;
        OnBannerLoaded?.Invoke();
    }

    /// <summary>
    /// Schedules no reload, unlike the other two formats; IsBannerAvailable keeps the false that
    /// LoadBanner gave it.
    /// </summary>
    void IMediationSdkListener.OnBannerLoadFailed(string message)
    {
        Debug.Log("#Video# Banner load failed " + message);
        OnBannerLoadFialed?.Invoke();
    }

    void IMediationSdkListener.OnBannerClicked()
    {
        Debug.Log("#Video# Banner clicked");
        OnBannerClicked?.Invoke();
    }

    void IMediationSdkListener.OnBannerRevenuePaid()
    {
        Debug.Log("#Video# Banner revenue paid");
        OnBannerRevenuePaid?.Invoke();
    }

    void IMediationSdkListener.OnBannerExpanded()
    {
        Debug.Log("#Video# Banner expanded");
        OnBannerExpanded?.Invoke();
    }

    /// <summary>
    /// ShowBanner hides before it shows, so with LocalMediationSdk this report also precedes the
    /// expanded one when a banner is shown.
    /// </summary>
    void IMediationSdkListener.OnBannerCollapsed()
    {
        Debug.Log("#Video# Banner collapsed");
        OnBannerCollapsed?.Invoke();
    }
}
