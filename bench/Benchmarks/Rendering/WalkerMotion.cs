using System.Numerics;
using Platform.Scenes;

namespace Benchmarks.Rendering;

/// <summary>Walks its object across the floor at a fixed speed, turning back at the floor's edges and facing where it goes.</summary>
public sealed class WalkerMotion : Component
{
    /// <summary>Half the floor's width (x) and depth (z) the walker stays on.</summary>
    public Vector2 HalfExtent { get; set; } = new(5f, 7f);

    public Vector3 Velocity { get; set; }

    protected override void Update()
    {
        var position = Transform.LocalPosition + Velocity * Host.Time.DeltaTime;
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
