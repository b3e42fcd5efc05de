using Tarvolin.Gym.Places.Parking;

namespace Tarvolin.People.Customers;

/// <summary>No bikes ride yet: the parking has nothing to delete or send on.</summary>
public sealed class NoParkingBikes : IParkingBikes
{
    public void DeleteBike(int bikeId) { }

    public void RefreshBikesGoingToEntryParking() { }
}
