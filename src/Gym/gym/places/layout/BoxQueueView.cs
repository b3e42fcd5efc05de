using System.Numerics;
using Platform.Mathematics;
using Tarvolin.Gym.Queue;

namespace Tarvolin.Gym.Places.Layout;

/// <summary>A queue whose customers stand scattered over a box: every slot is a fresh random point of it, on the ground.</summary>
public sealed class BoxQueueView : IQueueView
{
    private readonly Vector3 _center;
    private readonly Vector2 _extents;
    private readonly Vector3 _entryPoint;
    private readonly RandomSource _random;

    public BoxQueueView(Vector3 center, Vector2 extents, Vector3 entryPoint, RandomSource random)
    {
        _center = center;
        _extents = extents;
        _entryPoint = entryPoint;
        _random = random;
    }

    public void Initialize()
    {
    }

    public Vector3 GetWorldPoint(int slotIndex) => new(
        _random.Range(_center.X - _extents.X, _center.X + _extents.X),
        0f,
        _random.Range(_center.Z - _extents.Y, _center.Z + _extents.Y));

    public Vector3 GetEntryWorldPoint() => _entryPoint;

    public void Dispose()
    {
    }
}
