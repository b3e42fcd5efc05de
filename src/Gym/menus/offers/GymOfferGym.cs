/*
 * Answers the offers' questions by passing each one to the gym's readings, its commands, the saved
 * offer record or the no-ads controller. It keeps no copies, so each property reflects its source
 * at the moment it is read.
 */
using Tarvolin.Gym.Surface;
using Tarvolin.Services.Ads.Policy;

namespace Tarvolin.Menus.Offers;

/// <summary>The offers' view of the gym (its readings, the saved no-ads mode, the visual refresh) and of the watched-video count.</summary>
public sealed class GymOfferGym : IOfferGym
{
    private readonly IGymReadings _gym;
    private readonly IGymCommands _commands;
    private readonly IGymOfferRecord _record;
    private readonly NoAdsController? _noAdsController;

    public GymOfferGym(IGymReadings gym, IGymCommands commands, IGymOfferRecord record, NoAdsController? noAdsController)
    {
        _gym = gym;
        _commands = commands;
        _record = record;
        _noAdsController = noAdsController;
    }

    /// <summary>
    /// The ownership flags are observable values; only the current one is read, so callers must ask
    /// again to notice a purchase.
    /// </summary>
    public bool AdsDisabled => _gym.AdsDisabled.CurrentValue;
    public bool HasGoldenStatue => _gym.HasGoldenStatue.CurrentValue;
    public bool HasGeneralManager => _gym.HasGeneralManager.CurrentValue;
    public bool NoAdsMode => _record.NoAdsMode;
    public int MaxTimePremiumManager => _gym.MaxTimePremiumManager;

    /// <summary>
    /// Without a controller the answer is false, as if too few videos had been watched.
    /// </summary>
    public bool HasSeenEnoughAdsForNoAds() => _noAdsController?.HasSeenEnoughAdsForNoAds() == true;

    public void RefreshGymVisuals(string gymId) => _commands.RefreshGymVisuals(gymId);
}
