namespace Tarvolin.Gym.Surface;

/// <summary>The saved offer fields of the game state that the ad policy reads and writes between its offers.</summary>
public interface IGymOfferRecord
{
    /// <summary>The no-ads offer became due once.</summary>
    bool NoAdsMode { get; set; }

    int VideosWatchedForNoAdsPopup { get; set; }

    int NoAdsPopupTimestamp { get; set; }

    int GoldenStatueTimestamp { get; set; }

    int GeneralManagerTimestamp { get; set; }
}
