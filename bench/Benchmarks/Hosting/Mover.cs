using System.Numerics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;

namespace Benchmarks.Hosting;

/// <summary>Moves its object with a fixed velocity and turns it back at the edges of a square, like a walking customer.</summary>
public sealed class Mover : Component
{
    private const float HALF_EXTENT = 20f;

    private FrameTime _time = null!;

    public Vector3 Velocity { get; set; }

    [Inject]
    public void Load(FrameTime time) => _time = time;

    protected override void Update()
    {
        var position = Transform.LocalPosition + Velocity * _time.DeltaTime;
        var velocity = Velocity;
        if (MathF.Abs(position.X) > HALF_EXTENT) velocity.X = -velocity.X;
        if (MathF.Abs(position.Z) > HALF_EXTENT) velocity.Z = -velocity.Z;
        Velocity = velocity;
        Transform.LocalPosition = position;
    }
}
