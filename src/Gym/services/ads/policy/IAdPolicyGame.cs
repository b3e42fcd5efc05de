namespace Tarvolin.Services.Ads.Policy;

/// <summary>
/// What the ad policy reads and asks of the game: the owned purchases, whether a tutorial or a
/// menu is showing, the saved fields of the offers, and the offer menus it opens. The game's
/// systems answer it once they exist; <see cref="NeutralAdPolicyGame"/> stands in until then.
/// </summary>
public interface IAdPolicyGame
{
    /// <summary>The player owns the no-ads purchase ("ADS_DISABLE").</summary>
    bool AdsDisabled { get; }

    /// <summary>The player owns the golden statue ("GOLDEN_STATUE").</summary>
    bool HasGoldenStatue { get; }

    /// <summary>The player owns the general manager ("GENERAL_MANAGER").</summary>
    bool HasGeneralManager { get; }

    bool IsAnyTutorialRunning { get; }

    /// <summary>A menu is visible over the home screen.</summary>
    bool IsAnyMenuVisible { get; }

    /// <summary>The video promotion menu is visible or in transition.</summary>
    bool IsVideoPromotionMenuVisible { get; }

    /// <summary>The no-ads offer became due once (saved with the game).</summary>
    bool NoAdsMode { get; set; }

    /// <summary>The saved offer fields: videos since the no-ads offer and the server seconds of each offer's last showing.</summary>
    int VideosWatchedForNoAdsPopup { get; set; }
    int NoAdsPopupTimestamp { get; set; }
    int GoldenStatueTimestamp { get; set; }
    int GeneralManagerTimestamp { get; set; }

    /// <summary>Tells the home screen whether to make room for the banner.</summary>
    void RefreshAdBannerVisibility(bool show);

    void ShowNoAdsMenu();
    void ShowGoldenStatueMenu(Action? onHide);
    void ShowGeneralManagerMenu(Action? onHide);
    void ShowVideoPromotionMenu();
}
