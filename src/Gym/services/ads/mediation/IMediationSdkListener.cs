/*
 * Receives load, playback and banner reports for three ad formats; the implementer is attached
 * through IMediationSdk.Listener.
 */
namespace Tarvolin.Services.Ads.Mediation;

/// <summary>The reports of the ad-mediation SDK, on the main loop.</summary>
public interface IMediationSdkListener
{
    void OnRewardedLoaded(AdInfo info);
    void OnRewardedLoadFailed(int errorCode);
    void OnRewardedDisplayFailed(int errorCode);
    void OnRewardedDisplayed();
    /// <summary>
    /// Comes between displayed and hidden, and is absent when the ad is skipped; info may be null.
    /// </summary>
    void OnRewardedReceivedReward(AdInfo? info);
    void OnRewardedHidden();
    void OnInterstitialLoaded(AdInfo info);
    void OnInterstitialLoadFailed(string message);
    void OnInterstitialDisplayed();
    void OnInterstitialClicked();
    void OnInterstitialHidden();
    /// <summary>
    /// Ends the attempt in place of OnInterstitialHidden.
    /// </summary>
    void OnInterstitialDisplayFailed();
    void OnBannerLoaded();
    void OnBannerLoadFailed(string message);
    void OnBannerClicked();
    void OnBannerRevenuePaid();
    void OnBannerExpanded();
    void OnBannerCollapsed();
}
