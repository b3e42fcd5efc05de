namespace Tarvolin.Services.Ads.Mediation;

/// <summary>The ad-mediation SDK as the provider adapter uses it; on the desktop a local stand-in.</summary>
public interface IMediationSdk
{
    /// <summary>Where the reports go; null detaches them.</summary>
    IMediationSdkListener? Listener { get; set; }

    void Initialize(string sdkKey, string userId, IReadOnlyList<string> adUnits, Action onInitialized);
    void SetUserId(string userId);
    void LoadRewarded(string adUnit);
    void ShowRewarded(string adUnit);
    bool IsInterstitialReady(string adUnit);
    void LoadInterstitial(string adUnit);
    void ShowInterstitial(string adUnit);
    void CreateBanner(string adUnit, BannerPosition position);
    void ShowBanner(string adUnit, BannerPosition position);
    void HideBanner(string adUnit);

    /// <summary>The banner's height in screen pixels, 0 while hidden.</summary>
    float BannerHeight { get; }
}
