/*
 * Stands in for a parking bike with no scene behind it. A ride is noted at once, but its new
 * position and its callback wait in ScriptedCustomers.Later for the next RunPending, so the
 * callback does not come inside the call that asked for the ride.
 */
using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Parking;

namespace Gym.Tests.Gym.Places.Support;

/// <summary>A bike that rides by calling back on the next step of <see cref="ScriptedCustomers"/> and records its rides.</summary>
public sealed class ScriptedBike : IParkingBike
{
    private readonly ScriptedCustomers _people;

    public ScriptedBike(ScriptedCustomers people, int id, IParkingEventsListener? owner)
    {
        _people = people;
        Id = id;
        Owner = owner;
    }

    public int Id { get; }
    public IParkingEventsListener? Owner { get; }
    /// <summary>
    /// Stays -1 until a slot is associated; ScriptedCustomer.GetSlotIndex passes the value on.
    /// </summary>
    public int ParkingSlot { get; private set; } = -1;
    public Transform? Seat => null;
    public Vector3 Position { get; private set; }
    public List<string> Rides { get; } = new();
    public bool Angry { get; private set; }

    public void StartAnimation() => Rides.Add("pedal");
    public void StopAnimation() => Rides.Add("stop");

    public void GoToPosition(Vector3 position, Action<IParkingBike> onArrived)
    {
        Rides.Add("ride");
        _people.Later(() =>
        {
            // The position is set first, so the callback already finds the bike at its goal.
            Position = position;
            onArrived(this);
        });
    }

    // The points are read at once: the parking hands every bike the same list.
    public void GoToPositionThroughPath(IReadOnlyList<Vector3> points, Action<IParkingBike> onArrived) => GoToPosition(points[^1], onArrived);

    public void AssociateWithParkingSlot(int index) => ParkingSlot = index;

    public void TeleportToPosition(PlacePose pose) => Position = pose.Position;

    public void Exit(IReadOnlyList<Vector3> path, bool angry, Action<IParkingBike> onFinished)
    {
        Angry = angry;
        Rides.Add(angry ? "leave angry" : "leave");
        // Read now and not in the callback, so a later change to the list cannot move the goal. An
        // empty path throws here.
        var end = path[^1];
        _people.Later(() =>
        {
            Position = end;
            onFinished(this);
        });
    }
}
