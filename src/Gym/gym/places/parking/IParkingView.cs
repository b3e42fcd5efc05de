using Tarvolin.Gym.StoreAreas;

namespace Tarvolin.Gym.Places.Parking;

/// <summary>The parking's view: a slot area's, with the sign shown while the bike campaign runs.</summary>
public interface IParkingView : IStoreAreaView
{
    void RefreshParkingOfferSign(bool show);
}
