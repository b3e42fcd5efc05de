using Tarvolin.Gym.Places.Customers;

namespace Tarvolin.People.Bikes;

/// <summary>One bike's data: its id, its rider and the parking place it holds.</summary>
public sealed class BikeModel
{
    /// <summary>The slot index of a bike that holds none (not -1: the parking's first place is 0).</summary>
    public const int NO_PARKING_SLOT_INDEX = -2;

    public int id;

    /// <summary>The rider's parking listener; none once the bike has lost its rider.</summary>
    public IParkingEventsListener? peopleEventsListener;

    public int parkingSlotIndex = NO_PARKING_SLOT_INDEX;

    public bool HasParkingSlot => parkingSlotIndex != NO_PARKING_SLOT_INDEX;

    public string Id => "Bike_" + id;
}
