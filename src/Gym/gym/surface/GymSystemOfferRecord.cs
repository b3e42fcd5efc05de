/*
 * Exposes a few fields of the gym system's model as properties, so offer code can read and write
 * them without holding the model itself. There is no copy here: a value set through a property is
 * what the next read of that model returns.
 */
using Tarvolin.Gym.Simulation;

namespace Tarvolin.Gym.Surface;

/// <summary>The saved offer fields of the gym system's current game state.</summary>
public sealed class GymSystemOfferRecord : IGymOfferRecord
{
    private readonly GymSystem _gymSystem;

    public GymSystemOfferRecord(GymSystem gymSystem) => _gymSystem = gymSystem;

    public bool NoAdsMode
    {
        // The model is fetched through the gym system on each access; a reference kept from
        // construction would go on using the old model if the system's Model were replaced.
        get => _gymSystem.Model.noAdsMode;
        set => _gymSystem.Model.noAdsMode = value;
    }

    public int VideosWatchedForNoAdsPopup
    {
        get => _gymSystem.Model.videosWatchedForNoAdsPopup;
        set => _gymSystem.Model.videosWatchedForNoAdsPopup = value;
    }

    public int NoAdsPopupTimestamp
    {
        get => _gymSystem.Model.noAdsPopupTimestamp;
        set => _gymSystem.Model.noAdsPopupTimestamp = value;
    }

    public int GoldenStatueTimestamp
    {
        get => _gymSystem.Model.goldenStatueTimestamp;
        set => _gymSystem.Model.goldenStatueTimestamp = value;
    }

    public int GeneralManagerTimestamp
    {
        get => _gymSystem.Model.generalManagerTimestamp;
        set => _gymSystem.Model.generalManagerTimestamp = value;
    }
}
