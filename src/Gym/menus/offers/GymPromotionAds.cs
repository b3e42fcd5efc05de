using Tarvolin.Services.Ads.Policy;

namespace Tarvolin.Menus.Offers;

/// <summary>The promotion's view of the game's ad policy.</summary>
public sealed class GymPromotionAds(GymVideoAdSystem videoAds) : IPromotionAds
{
    public bool BannerShowing => videoAds.BannerShowing;
    public void CheckBanner() => videoAds.CheckBanner();
    public void UpdateLastInterstitialTime() => videoAds.UpdateLastInterstitialTime();
}
