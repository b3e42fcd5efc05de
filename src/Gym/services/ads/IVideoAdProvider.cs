namespace Tarvolin.Services.Ads;

/// <summary>One ad network as the video ad system uses it.</summary>
public interface IVideoAdProvider
{
    EProvider AdProvider { get; }
    bool IsVideoAvailable { get; }
    bool IsInterstitialAvailable { get; }
    void PreloadVideo();

    /// <summary>True when the provider started a video.</summary>
    bool ShowVideo();

    void ShowBanner(BannerPosition position);
    void HideBanner();
    void ShowInterstitial();

    /// <summary>The banner's height in pixels, 0 when none shows.</summary>
    float GetBannerHeight();
}
