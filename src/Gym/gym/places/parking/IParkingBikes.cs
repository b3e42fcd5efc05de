namespace Tarvolin.Gym.Places.Parking;

/// <summary>What the parking asks of the bike registry.</summary>
public interface IParkingBikes
{
    /// <summary>Removes the bike (and its rider) at the end of the frame.</summary>
    void DeleteBike(int bikeId);

    /// <summary>Sends every bike riding to the parking to its entry again (after the parking's visual changed).</summary>
    void RefreshBikesGoingToEntryParking();
}
