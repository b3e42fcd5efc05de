namespace Tarvolin.People.Character;

/// <summary>
/// The pose of a body at a moment of the clip it plays, by the clip's name: the person's own clips (standing,
/// walking, entering or changing (in the world or in the locker preview), leaving, buying a drink, riding away) and the places' loops (running on the
/// treadmill, lifting, cycling, boxing, the cross-training jumps, the classes' poses). A name it does not know
/// stands. The person stays upright: limbs move, the body does not tip.
/// </summary>
public static class ClipPoses
{
    /// <param name="clip">The playing clip's name.</param>
    /// <param name="phase">How far through its cycle the clip is, 0 to 1.</param>
    public static LimbPose Sample(string clip, float phase)
    {
        var wave = MathF.Sin(phase * 2f * MathF.PI);
        var rise = 0.5f - 0.5f * MathF.Cos(phase * 2f * MathF.PI);
        return clip switch
        {
            "walk" => Stride(wave, legs: 28f, arms: 22f, bob: 0.05f, phase),
            "walk_extra" => Stride(wave, legs: 34f, arms: 30f, bob: 0.06f, phase),
            "running_loop" => Stride(wave, legs: 46f, arms: 40f, bob: 0.09f, phase) with { LeftArm = -50f + 40f * wave, RightArm = -50f - 40f * wave },
            "stand" => LimbPose.STANDING with { LeftArm = 3f * wave, RightArm = -3f * wave },
            "enter" or "change_clothing" => new LimbPose(LeftArm: -170f * Hump(phase), RightArm: -170f * Hump(phase), LeftArmOut: 10f, RightArmOut: 10f),
            "exit" => new LimbPose(LeftArm: -30f * Hump(phase), RightArm: -30f * Hump(phase), LeftArmOut: 30f * Hump(phase), RightArmOut: 30f * Hump(phase)),
            "buy_drink" => LimbPose.STANDING with { RightArm = -85f - 50f * Hump(phase), RightArmOut = -10f },
            "angry_bike" => new LimbPose(LeftArm: -150f + 20f * wave, RightArm: -150f - 20f * wave, LeftArmOut: 20f, RightArmOut: 20f),
            "benchpress_loop" => new LimbPose(LeftArm: -100f - 75f * rise, RightArm: -100f - 75f * rise, LeftArmOut: 8f, RightArmOut: 8f, HoldsBar: true),
            "bike" or "cycling_loop" => new LimbPose(LeftArm: -65f, RightArm: -65f, LeftLeg: -55f + 30f * wave, RightLeg: -55f - 30f * wave,
                TorsoBend: 18f, Lift: -0.32f),
            "boxing_loop" => new LimbPose(LeftArm: -60f - 35f * MathF.Max(wave, 0f), RightArm: -60f - 35f * MathF.Max(-wave, 0f),
                LeftArmOut: -12f, RightArmOut: -12f, LeftLeg: -8f, RightLeg: 8f, TorsoSide: 4f * wave),
            "crossfit_loop" => new LimbPose(LeftArm: -20f - 150f * rise, RightArm: -20f - 150f * rise, LeftLeg: -35f * (1f - rise), RightLeg: -35f * (1f - rise),
                LeftLegOut: 8f, RightLegOut: 8f, Lift: -0.18f * (1f - rise) + 0.1f * MathF.Max(0f, rise - 0.7f)),
            "yoga_pose_a" => new LimbPose(LeftArm: -180f, RightArm: -180f, RightLeg: -8f, RightLegOut: 40f, LeftArmOut: -4f, RightArmOut: -4f),
            "yoga_pose_b" => new LimbPose(LeftArmOut: 90f, RightArmOut: 90f, LeftLegOut: 22f, RightLegOut: 22f, TorsoSide: 6f * wave),
            "yoga_pose_c" => new LimbPose(LeftArm: -160f, RightArm: -160f, LeftLeg: -40f, TorsoBend: -6f),
            "pilates_pose_a" => new LimbPose(LeftArm: -90f, RightArm: -90f, LeftLeg: -20f * rise, RightLeg: -20f * (1f - rise)),
            "pilates_pose_b" => new LimbPose(LeftArmOut: 80f, RightArmOut: 80f, TorsoSide: 18f * wave),
            "pilates_pose_c" => new LimbPose(LeftArm: -170f, RightArm: -170f, TorsoBend: 25f * rise, LeftLegOut: 12f, RightLegOut: 12f),
            _ => LimbPose.STANDING,
        };
    }

    // Legs and arms swinging against each other, the body rising at each footfall.
    private static LimbPose Stride(float wave, float legs, float arms, float bob, float phase) => new(
        LeftArm: arms * wave, RightArm: -arms * wave, LeftArmOut: 4f, RightArmOut: 4f,
        LeftLeg: -legs * wave, RightLeg: legs * wave,
        Lift: bob * MathF.Abs(MathF.Cos(phase * 2f * MathF.PI)));

    // Up and down once over the clip.
    private static float Hump(float phase) => MathF.Sin(Math.Clamp(phase, 0f, 1f) * MathF.PI);
}
