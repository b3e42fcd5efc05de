using Platform.Hosting;
using Platform.Injection;
using System.Numerics;
using Platform.Scenes;

namespace Tarvolin.Core.Kernel.Splash;

/// <summary>Turns its object about the world's up axis at a steady rate (the splash's dumbbell).</summary>
public sealed class Spinner : Component
{
    /// <summary>Degrees per second.</summary>
    public float DegreesPerSecond { get; set; } = 40f;

    private FrameTime _time = null!;

    [Inject]
    public void Load(FrameTime time) => _time = time;

    protected override void Update()
    {
        var step = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathF.PI / 180f * _time.UnscaledDeltaTime);
        Transform.Rotation = Quaternion.Normalize(step * Transform.Rotation);
    }
}
