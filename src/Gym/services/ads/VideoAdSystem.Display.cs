/*
 * Shows interstitials and banners through a selected provider. The banner's provider is remembered
 * between calls, while an interstitial keeps only its callback until it ends.
 */
namespace Tarvolin.Services.Ads;

public sealed partial class VideoAdSystem
{
    /// <summary>Shows an interstitial through the selected provider; nothing (and no callback) when none is selected.</summary>
    public void ShowInterstitial(Action<bool>? onInterstitialHidden)
    {
        var provider = SelectProvider();
        if (provider is null) return;
        // Stored before the show, so a provider that reports from inside the call already finds
        // it.
        OnInterstitialHiddenEvent = onInterstitialHidden;
        provider.ShowInterstitial();
    }

    public void ShowBanner(BannerPosition position)
    {
        // Repeated shows stay with the provider holding the banner; a new one is selected only
        // after HideBanner clears it.
        _currentBannerProvider ??= SelectProvider();
        _currentBannerProvider?.ShowBanner(position);
    }

    public void HideBanner()
    {
        _currentBannerProvider?.HideBanner();
        _currentBannerProvider = null;
    }

    private void OnInterstitialDisplayed()
    {
        TotalWatchedInterstitialCount++;
        RewardedsAndInterstitialsWatched++;
        LastVideoWatchTime = _serverTime.GetServerTimestamp();
    }

    private void EndInterstitial(bool closed)
    {
        // Cleared before the call, so the callback can request another interstitial without its
        // new callback being wiped.
        var callback = OnInterstitialHiddenEvent;
        OnInterstitialHiddenEvent = null;
        callback?.Invoke(closed);
    }
}
