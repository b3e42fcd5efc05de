using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;

namespace Tarvolin.Gym.Places.Parking;

/// <summary>A bike as the parking moves it; the bikes and their riders belong to the street's traffic.</summary>
public interface IParkingBike
{
    int Id { get; }

    /// <summary>The rider.</summary>
    IParkingEventsListener? Owner { get; }

    /// <summary>The parking place the bike holds; negative for none.</summary>
    int ParkingSlot { get; }

    /// <summary>The seat the rider sits on; null without a view.</summary>
    Transform? Seat { get; }

    void StartAnimation();

    void StopAnimation();

    /// <summary>Ride to the point, then call back with itself.</summary>
    void GoToPosition(Vector3 position, Action<IParkingBike> onArrived);

    /// <summary>Ride along the points, then call back with itself. The points are the caller's: copy what is kept.</summary>
    void GoToPositionThroughPath(IReadOnlyList<Vector3> points, Action<IParkingBike> onArrived);

    /// <summary>Keeps the place and heads for it.</summary>
    void AssociateWithParkingSlot(int index);

    /// <summary>Stand on the pose at once.</summary>
    void TeleportToPosition(PlacePose pose);

    /// <summary>Ride away along the path (angry: the rider shows anger first), then call back with itself. The path is the caller's: copy what is kept.</summary>
    void Exit(IReadOnlyList<Vector3> path, bool angry, Action<IParkingBike> onFinished);
}
