namespace Tarvolin.People.Character;

/// <summary>
/// Where a body's joints point, in degrees: each arm and leg turns about X (negative swings it forward, -180 points
/// an arm straight up) and about Z (out to its side), the torso bends about X and Z at the hips, and the whole body
/// may sink (<see cref="Lift"/>, metres, negative sits it down) or show the bar it lifts.
/// </summary>
public readonly record struct LimbPose(
    float LeftArm = 0f, float RightArm = 0f, float LeftArmOut = 0f, float RightArmOut = 0f,
    float LeftLeg = 0f, float RightLeg = 0f, float LeftLegOut = 0f, float RightLegOut = 0f,
    float TorsoBend = 0f, float TorsoSide = 0f, float Lift = 0f, bool HoldsBar = false)
{
    public static readonly LimbPose STANDING = new(LeftArmOut: 4f, RightArmOut: 4f);
}
