namespace Tarvolin.UI.Shell.GameUi;

/// <summary>A home screen that keeps the strip at the bottom free while the ad banner shows.</summary>
public interface IAdBannerSpace
{
    void RefreshAdBannerVisibility(bool shouldShowBanner);
}
