using System.Numerics;
using Tarvolin.Gym.Queue;

namespace Tarvolin.Gym.Places.Layout;

/// <summary>A queue standing on authored slots; past the last slot the line goes on in the step from slot 0 to slot 1.</summary>
public sealed class SlotQueueView : IQueueView
{
    private readonly IReadOnlyList<Vector3> _slots;
    private readonly Vector3 _entryPoint;

    public SlotQueueView(IReadOnlyList<Vector3> slots, Vector3 entryPoint)
    {
        _slots = slots;
        _entryPoint = entryPoint;
    }

    public IReadOnlyList<Vector3> Slots => _slots;

    public void Initialize()
    {
    }

    public Vector3 GetWorldPoint(int slotIndex)
    {
        if (_slots.Count == 0) return _entryPoint;
        if (slotIndex >= 0 && slotIndex < _slots.Count) return _slots[slotIndex];
        var step = _slots.Count > 1 ? _slots[1] - _slots[0] : Vector3.Zero;
        return _slots[0] + step * slotIndex;
    }

    public Vector3 GetEntryWorldPoint() => _entryPoint;

    public void Dispose()
    {
    }
}
