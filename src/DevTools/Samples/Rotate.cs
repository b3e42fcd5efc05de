using System.Numerics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;

namespace Tarvolin.Core.ImageEffects.Example;

/// <summary>
/// Turns its object about its own axes at every fixed step: Euler angles <see cref="Axis"/> × <see cref="RotationSpeed"/>
/// degrees a second. There is no physics engine here, so the object's transform is the body that turns.
/// </summary>
public sealed class Rotate : Component
{
    private FrameTime? _time;
    private Transform? _body;

    public float RotationSpeed { get; set; }

    public Vector3 Axis { get; set; }

    [Inject]
    public void Load(FrameTime time) => _time = time;

    protected override void Start() => _body = SceneObject.Transform;

    protected override void FixedUpdate() => Step(_time?.FixedDeltaTime ?? 0f);

    /// <summary>One physics step of <paramref name="seconds"/>.</summary>
    public void Step(float seconds)
    {
        _body ??= SceneObject.Transform;
        var degrees = Axis * RotationSpeed * seconds;
        var increment = Quaternion.CreateFromYawPitchRoll(Radians(degrees.Y), Radians(degrees.X), Radians(degrees.Z));
        _body.LocalRotation = Quaternion.Normalize(_body.LocalRotation * increment);
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
