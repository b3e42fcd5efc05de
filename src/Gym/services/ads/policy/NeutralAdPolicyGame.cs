namespace Tarvolin.Services.Ads.Policy;

/// <summary>
/// The ad policy's view of a game with no purchases, menus or tutorials yet: ads on, nothing
/// showing, the saved fields in memory. An offer it is asked to open is only logged and counts as
/// closed at once.
/// </summary>
public sealed class NeutralAdPolicyGame : IAdPolicyGame
{
    public bool AdsDisabled { get; set; }
    public bool HasGoldenStatue { get; set; }
    public bool HasGeneralManager { get; set; }
    public bool IsAnyTutorialRunning { get; set; }
    public bool IsAnyMenuVisible { get; set; }
    public bool IsVideoPromotionMenuVisible { get; set; }
    public bool NoAdsMode { get; set; }
    public int VideosWatchedForNoAdsPopup { get; set; }
    public int NoAdsPopupTimestamp { get; set; }
    public int GoldenStatueTimestamp { get; set; }
    public int GeneralManagerTimestamp { get; set; }

    /// <summary>The offers asked for, in order ("NoAds", "GoldenStatue", "GeneralManager", "VideoPromotion").</summary>
    public List<string> OffersShown { get; } = new();

    public void RefreshAdBannerVisibility(bool show)
    {
    }

    public void ShowNoAdsMenu() => Show("NoAds", null);
    public void ShowGoldenStatueMenu(Action? onHide) => Show("GoldenStatue", onHide);
    public void ShowGeneralManagerMenu(Action? onHide) => Show("GeneralManager", onHide);
    public void ShowVideoPromotionMenu() => Show("VideoPromotion", null);

    private void Show(string offer, Action? onHide)
    {
        OffersShown.Add(offer);
        Debug.Log("#Video# The game has no " + offer + " menu yet");
        onHide?.Invoke();
    }
}
