using System.Numerics;
using Tarvolin.Gym.Places.Customers;

namespace Tarvolin.Gym.StoreAreas;

/// <summary>One slot of a slot area: a locker or a parking place.</summary>
public interface ISlot
{
    bool IsOpen();

    /// <summary>Where the customer stands (height 0).</summary>
    Vector3 GetCustomerPosition();

    void Open(bool refreshInstantly);

    void Close(bool refreshInstantly);

    Vector3 GetSlotPosition();

    /// <summary>The path from the area's entry to the slot.</summary>
    IReadOnlyList<Vector3> GetEntryPathPosition();

    PlacePose GetSlotTransform();
}
