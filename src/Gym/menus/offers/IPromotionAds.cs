namespace Tarvolin.Menus.Offers;

/// <summary>What the promotion video asks of the ad policy: the banner, and that it counts as the last interstitial.</summary>
public interface IPromotionAds
{
    bool BannerShowing { get; }

    /// <summary>Shows or hides the banner by the policy (hidden while the promotion plays).</summary>
    void CheckBanner();

    void UpdateLastInterstitialTime();
}
