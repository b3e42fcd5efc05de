using System.Numerics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;

namespace Benchmarks.Rendering;

/// <summary>Walks its object across the floor at a fixed speed, turning back at the floor's edges and facing where it goes.</summary>
public sealed class WalkerMotion : Component
{
    /// <summary>Half the floor's width (x) and depth (z) the walker stays on.</summary>
    public Vector2 HalfExtent { get; set; } = new(5f, 7f);

    private FrameTime _time = null!;

    public Vector3 Velocity { get; set; }

    [Inject]
    public void Load(FrameTime time) => _time = time;

    protected override void Update()
    {
        var position = Transform.LocalPosition + Velocity * _time.DeltaTime;
        var velocity = Velocity;
        if (MathF.Abs(position.X) > HalfExtent.X) velocity.X = -velocity.X;
        if (MathF.Abs(position.Z) > HalfExtent.Y) velocity.Z = -velocity.Z;
        if (velocity != Velocity)
        {
            Velocity = velocity;
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(velocity.X, velocity.Z));
        }
        Transform.LocalPosition = position;
    }
}
