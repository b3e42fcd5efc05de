namespace Tarvolin.Services.Ads.Policy;

/// <summary>The ad policy's view of a game with no purchases, menus or tutorials yet: ads on, nothing showing.</summary>
public sealed class NeutralAdPolicyGame : IAdPolicyGame
{
    public bool AdsDisabled { get; set; }
    public bool IsAnyTutorialRunning { get; set; }
    public bool IsVideoPromotionMenuVisible { get; set; }
    public bool NoAdsMode { get; set; }
    public int NoAdsPopupTimestamp { get; set; }

    public void RefreshAdBannerVisibility(bool show)
    {
    }
}
