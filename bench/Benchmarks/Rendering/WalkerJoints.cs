using System.Numerics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.People.Character;

namespace Benchmarks.Rendering;

/// <summary>
/// The walking pose as it was drawn before people were one object: the person model built of one scene object a
/// part, its joints turned as objects every frame (only what changed), for comparison.
/// </summary>
public sealed class WalkerJoints : Component
{
    private const float STRIDE_SECONDS = 0.625f;
    private const float DEGREES = MathF.PI / 180f;

    public Transform? LeftArm, RightArm, LeftLeg, RightLeg, Torso;

    public float Phase { get; set; }

    private FrameTime _time = null!;
    private LimbPose? _applied;

    [Inject]
    public void Load(FrameTime time) => _time = time;

    protected override void Update()
    {
        Phase += _time.DeltaTime / STRIDE_SECONDS;
        Phase -= MathF.Floor(Phase);
        var pose = ClipPoses.Sample("walk", Phase);
        if (_applied == pose) return;
        _applied = pose;
        Turn(LeftArm, pose.LeftArm, -pose.LeftArmOut);
        Turn(RightArm, pose.RightArm, pose.RightArmOut);
        Turn(LeftLeg, pose.LeftLeg, -pose.LeftLegOut);
        Turn(RightLeg, pose.RightLeg, pose.RightLegOut);
        Turn(Torso, pose.TorsoBend, pose.TorsoSide);
    }

    private static void Turn(Transform? joint, float forward, float side)
    {
        if (joint is not null) joint.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, forward * DEGREES, side * DEGREES);
    }
}
