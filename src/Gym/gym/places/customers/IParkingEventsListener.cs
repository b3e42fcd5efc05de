using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Parking;

namespace Tarvolin.Gym.Places.Customers;

/// <summary>A bike rider as the parking drives it.</summary>
public interface IParkingEventsListener
{
    /// <summary>Walk to the gym's exit point, then to the parking point, then call back with itself.</summary>
    void GoToParking(Vector3 parkingPosition, Vector3 exitGymPosition, Action<IParkingEventsListener> onFinished);

    /// <summary>Walk to a point, then call back (not used by the parking).</summary>
    void GoToSlot(Vector3 position, Action<IParkingEventsListener> onFinished);

    /// <summary>Sit on the bike at once.</summary>
    void RideOnBikeInmediatly(Transform? target);

    /// <summary>Get on the bike (placed on the seat at the animation's peak), then call back.</summary>
    void RideOnBike(Transform? target, Action<IParkingEventsListener> onFinished);

    /// <summary>Get off at the point, then call back.</summary>
    void GetOffBike(Vector3 targetPosition, Action<IParkingEventsListener> onFinished);

    /// <summary>The place of the rider's bike; -2 without a bike.</summary>
    int GetSlotIndex();

    void SetBike(IParkingBike? bike);

    /// <summary>Walk on to the gym's entrance.</summary>
    void GoToEntry();

    IParkingBike? GetBikeAssociated();

    int GetId();

    /// <summary>Show anger on the bike, then call back.</summary>
    void PlayAngryAnimation(Action onFinished);
}
