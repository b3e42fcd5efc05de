namespace Tarvolin.People.Street;

/// <summary>The offer sign at the main gym's parking, shown while the bike campaign runs.</summary>
public interface IParkingOfferSign
{
    void RefreshParkingOfferSign();
}
