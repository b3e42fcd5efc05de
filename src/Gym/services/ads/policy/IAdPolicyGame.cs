namespace Tarvolin.Services.Ads.Policy;

/// <summary>
/// What the ad policy reads of the game: the owned no-ads purchase, whether a tutorial or a menu
/// is showing, and the saved fields of the no-ads offer. The game's systems answer it once they
/// exist; <see cref="NeutralAdPolicyGame"/> stands in until then.
/// </summary>
public interface IAdPolicyGame
{
    /// <summary>The player owns the no-ads purchase ("ADS_DISABLE").</summary>
    bool AdsDisabled { get; }

    bool IsAnyTutorialRunning { get; }

    /// <summary>The video promotion menu is visible or in transition.</summary>
    bool IsVideoPromotionMenuVisible { get; }

    /// <summary>The no-ads offer became due once (saved with the game).</summary>
    bool NoAdsMode { get; set; }

    /// <summary>Server seconds of the last no-ads offer (saved with the game).</summary>
    int NoAdsPopupTimestamp { get; }

    /// <summary>Tells the home screen whether to make room for the banner.</summary>
    void RefreshAdBannerVisibility(bool show);
}
