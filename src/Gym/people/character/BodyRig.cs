using System.Numerics;
using Platform.Scenes;

namespace Tarvolin.People.Character;

/// <summary>
/// The joints of one drawn body (a look's street or gym clothes, a special skin): its arms, legs and torso, found
/// by their model part names, and the bar its hands hold while lifting. <see cref="Apply"/> turns them to a pose,
/// writing only what changed since the last pose, so a still crowd costs nothing.
/// </summary>
public sealed class BodyRig : Component
{
    public const string LEFT_ARM = "LeftArm";
    public const string RIGHT_ARM = "RightArm";
    public const string LEFT_LEG = "LeftLeg";
    public const string RIGHT_LEG = "RightLeg";
    public const string TORSO = "Torso";
    public const string BAR = "Bar";

    private const float DEGREES = MathF.PI / 180f;

    public Transform? _leftArm;
    public Transform? _rightArm;
    public Transform? _leftLeg;
    public Transform? _rightLeg;
    public Transform? _torso;
    public SceneObject? _bar;

    private LimbPose? _applied;

    /// <summary>The joints of the parts built from a model, by their names.</summary>
    public void Bind(IReadOnlyDictionary<string, SceneObject> parts)
    {
        _leftArm = parts.GetValueOrDefault(LEFT_ARM)?.Transform;
        _rightArm = parts.GetValueOrDefault(RIGHT_ARM)?.Transform;
        _leftLeg = parts.GetValueOrDefault(LEFT_LEG)?.Transform;
        _rightLeg = parts.GetValueOrDefault(RIGHT_LEG)?.Transform;
        _torso = parts.GetValueOrDefault(TORSO)?.Transform;
        _bar = parts.GetValueOrDefault(BAR);
        _bar?.SetActive(false);
    }

    public void Apply(in LimbPose pose)
    {
        if (_applied == pose) return;
        _applied = pose;
        Turn(_leftArm, pose.LeftArm, -pose.LeftArmOut);
        Turn(_rightArm, pose.RightArm, pose.RightArmOut);
        Turn(_leftLeg, pose.LeftLeg, -pose.LeftLegOut);
        Turn(_rightLeg, pose.RightLeg, pose.RightLegOut);
        Turn(_torso, pose.TorsoBend, pose.TorsoSide);
        Transform.LocalPosition = new Vector3(0f, pose.Lift, 0f);
        if (_bar is not null && _bar.ActiveSelf != pose.HoldsBar) _bar.SetActive(pose.HoldsBar);
    }

    private static void Turn(Transform? joint, float forward, float side)
    {
        if (joint is null) return;
        joint.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, forward * DEGREES, side * DEGREES);
    }
}
