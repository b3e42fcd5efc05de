/*
 * Holds one slot's open flag and turns its authored points into world positions through the place
 * frame. The door angle follows from the flag alone, so opening and closing take effect at once,
 * whatever refreshInstantly says.
 */
using System.Numerics;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.StoreAreas;
using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Places.Layout;

/// <summary>A locker or a parking place from the layout; a locker's door stands at -55° open and 0° closed.</summary>
public sealed class LayoutSlot : ISlot
{
    public const float ANGLE_CLOSED = 0f;
    public const float ANGLE_OPEN = -55f;

    private readonly PlaceFrame _frame;
    private readonly GymLayoutSlot _slot;
    private readonly IReadOnlyList<Vector3> _path;
    private bool _open = true;

    public LayoutSlot(PlaceFrame frame, GymLayoutSlot slot)
    {
        _frame = frame;
        _slot = slot;
        // Converted once, so each call for the entry path returns this same list.
        _path = frame.World(slot.path);
    }

    /// <summary>The door's turn about its hinge in degrees.</summary>
    public float DoorAngle => _open ? ANGLE_OPEN : ANGLE_CLOSED;

    public bool IsOpen() => _open;

    public Vector3 GetCustomerPosition()
    {
        var point = _frame.World(_slot.customer);
        // Drops any height the gym's transform adds, so the customer stands at y = 0;
        // GetSlotPosition keeps it.
        return new Vector3(point.X, 0f, point.Z);
    }

    public void Open(bool refreshInstantly) => _open = true;

    public void Close(bool refreshInstantly) => _open = false;

    public Vector3 GetSlotPosition() => _frame.World(_slot.x, _slot.z);

    public IReadOnlyList<Vector3> GetEntryPathPosition() => _path;

    public PlacePose GetSlotTransform() => _frame.Pose(new GymLayoutPoint { x = _slot.x, z = _slot.z, rotation = _slot.rotation });
}
