/*
 * Answers the same offer questions as GymOfferGym, but straight from the gym system, with the
 * watched-video count taken from the no-ads controller. Values are read on each call and not
 * stored.
 */
using Tarvolin.Gym.Simulation;
using Tarvolin.Services.Ads.Policy;

namespace Tarvolin.Menus.Offers;

/// <summary>The offers' view of the gym system and of the watched-video count.</summary>
public sealed class GymSystemOfferGym : IOfferGym
{
    private readonly GymSystem _gymSystem;
    private readonly NoAdsController? _noAdsController;

    public GymSystemOfferGym(GymSystem gymSystem, NoAdsController? noAdsController)
    {
        _gymSystem = gymSystem;
        _noAdsController = noAdsController;
    }

    public bool AdsDisabled => _gymSystem.AdsDisabled;
    public bool HasGoldenStatue => _gymSystem.HasGoldenStatue;
    public bool HasGeneralManager => _gymSystem.HasGeneralManager;
    /// <summary>
    /// Comes from the gym's model, not from a property of the system.
    /// </summary>
    public bool NoAdsMode => _gymSystem.Model.noAdsMode;
    public int MaxTimePremiumManager => _gymSystem.MaxTimePremiumManager;

    /// <summary>
    /// A missing controller counts as not enough videos.
    /// </summary>
    public bool HasSeenEnoughAdsForNoAds() => _noAdsController?.HasSeenEnoughAdsForNoAds() == true;

    public void RefreshGymVisuals(string gymId) => _gymSystem.RefreshGymVisuals(gymId);
}
