namespace Tarvolin.Menus.Offers;

/// <summary>What the offer menus and their home-screen buttons read of the game, and the visual refresh after a purchase.</summary>
public interface IOfferGym
{
    /// <summary>The no-ads research ("ADS_DISABLE") is owned.</summary>
    bool AdsDisabled { get; }

    /// <summary>The golden statue research ("GOLDEN_STATUE") is owned.</summary>
    bool HasGoldenStatue { get; }

    /// <summary>The general manager research ("GENERAL_MANAGER") is owned.</summary>
    bool HasGeneralManager { get; }

    /// <summary>The saved no-ads mode: the no-ads offer became due once.</summary>
    bool NoAdsMode { get; }

    /// <summary>Enough rewarded videos were watched for the no-ads button.</summary>
    bool HasSeenEnoughAdsForNoAds();

    /// <summary>The offline cap with the general manager, in seconds.</summary>
    int MaxTimePremiumManager { get; }

    void RefreshGymVisuals(string gymId);
}
