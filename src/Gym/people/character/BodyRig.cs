using System.Numerics;
using Platform.Rendering.Models;
using Platform.Scenes;

namespace Tarvolin.People.Character;

/// <summary>
/// The joints of one drawn body (a look's street or gym clothes, a special skin), a model drawn as one object: its
/// arms, legs and torso, found by their model part names, the bar its hands hold while lifting, and its hands'
/// points. <see cref="Apply"/> turns them to a pose, writing only what changed since the last pose, so a still crowd
/// costs nothing.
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

    private ModelRenderer? _body;
    private int _leftArm = -1;
    private int _rightArm = -1;
    private int _leftLeg = -1;
    private int _rightLeg = -1;
    private int _torso = -1;
    private int _bar = -1;
    private LimbPose? _applied;

    public ModelRenderer? Body => _body;

    /// <summary>The joints of the drawn model, by their part names; the bar starts hidden.</summary>
    public void Bind(ModelRenderer body)
    {
        _body = body;
        var shape = body.Shape;
        _leftArm = shape?.IndexOf(LEFT_ARM) ?? -1;
        _rightArm = shape?.IndexOf(RIGHT_ARM) ?? -1;
        _leftLeg = shape?.IndexOf(LEFT_LEG) ?? -1;
        _rightLeg = shape?.IndexOf(RIGHT_LEG) ?? -1;
        _torso = shape?.IndexOf(TORSO) ?? -1;
        _bar = shape?.IndexOf(BAR) ?? -1;
        if (_bar >= 0) body.SetPartShown(_bar, false);
        _applied = null;
    }

    /// <summary>The joint of a part by its name (identity when the model has no such part).</summary>
    public Quaternion Joint(string part) => _body?.Shape?.IndexOf(part) is >= 0 and var index ? _body.Joint(index) : Quaternion.Identity;

    /// <summary>How far the whole body is lifted (negative: sunk, seated).</summary>
    public float Lift => _body?.RootOffset.Y ?? 0f;

    public bool HoldsBar => _bar >= 0 && _body!.IsPartShown(_bar);

    /// <summary>Turns the joints to <paramref name="pose"/>; false when it was the pose already.</summary>
    public bool Apply(in LimbPose pose)
    {
        if (_body is null || _applied == pose) return false;
        _applied = pose;
        Turn(_leftArm, pose.LeftArm, -pose.LeftArmOut);
        Turn(_rightArm, pose.RightArm, pose.RightArmOut);
        Turn(_leftLeg, pose.LeftLeg, -pose.LeftLegOut);
        Turn(_rightLeg, pose.RightLeg, pose.RightLegOut);
        Turn(_torso, pose.TorsoBend, pose.TorsoSide);
        _body.RootOffset = new Vector3(0f, pose.Lift, 0f);
        if (_bar >= 0) _body.SetPartShown(_bar, pose.HoldsBar);
        return true;
    }

    /// <summary>Draws the shadow under the body or not.</summary>
    public void ShowShadow(bool shown)
    {
        if (_body is not null) _body.ShadowShown = shown;
    }

    private void Turn(int joint, float forward, float side)
    {
        if (joint < 0) return;
        _body!.SetJoint(joint, Quaternion.CreateFromYawPitchRoll(0f, forward * DEGREES, side * DEGREES));
    }
}
