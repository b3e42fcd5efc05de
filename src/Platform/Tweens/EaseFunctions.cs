/*
 * Turns a tween's elapsed fraction into eased progress. Evaluate clamps the time and picks a
 * formula by Ease: short curves stand inline, while those built from pieces or needing exact end
 * values go to helpers, which rely on that clamp. The in and in-out bounces are OutBounce mirrored
 * or halved. No state is kept, so the order of calls doesn't matter.
 */
namespace Platform.Tweens;

/// <summary>
/// Pure easing functions: each maps a normalised time t in [0, 1] to a progress value that is 0 at t = 0
/// and 1 at t = 1 (back and elastic curves overshoot in between).
/// </summary>
public static class EaseFunctions
{
    /// <summary>
    /// Weight of the squared term in the back curves: InBack stays below 0 until t is about 0.63,
    /// with a dip of about -0.1 near t = 0.42. The cubic weight is one larger, so that the two
    /// leave 1 at t = 1.
    /// </summary>
    private const float BACK_OVERSHOOT = 1.70158f;
    private const float BACK_OVERSHOOT_IN_OUT = BACK_OVERSHOOT * 1.525f;
    /// <summary>
    /// Radians per unit of t * 10, so one full sine wave takes 3 units, or 0.3 of the tween.
    /// </summary>
    private const float ELASTIC_PERIOD = 2f * MathF.PI / 3f;
    private const float ELASTIC_PERIOD_IN_OUT = 2f * MathF.PI / 4.5f;
    private const int FLASH_COUNT = 4;

    /// <summary>Evaluates <paramref name="ease"/> at <paramref name="t"/> (clamped to [0, 1]); <see cref="Ease.Unset"/> is linear.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f,
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1f - MathF.Pow(1f - t, 4f),
            Ease.InOutQuart => t < 0.5f ? 8f * t * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 4f) / 2f,
            Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InBack => (BACK_OVERSHOOT + 1f) * t * t * t - BACK_OVERSHOOT * t * t,
            Ease.OutBack => 1f + (BACK_OVERSHOOT + 1f) * MathF.Pow(t - 1f, 3f) + BACK_OVERSHOOT * MathF.Pow(t - 1f, 2f),
            Ease.InOutBack => InOutBack(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => OutElastic(t),
            Ease.InOutElastic => InOutElastic(t),
            Ease.Flash => Flash(t),
            _ => t,
        };
    }

    /// <summary>
    /// A flash: the value jumps to the end and back <c>4</c> times during the tween, ending at the end value.
    /// Useful for blinking alpha or colour.
    /// </summary>
    public static float Flash(float t)
    {
        // At t = 1 the wave below has just fallen back, and index 8 with fraction 0 would end the
        // tween on the start value.
        if (t >= 1f) return 1f;
        // Triangle wave with FLASH_COUNT peaks; odd halves rise, even halves fall.
        var phase = t * FLASH_COUNT * 2f;
        var index = (int)phase;
        // For t = 0.4 the phase is 3.2: index 3 is odd, so the value falls and gives 1 - 0.2 =
        // 0.8.
        var fraction = phase - index;
        return index % 2 == 0 ? fraction : 1f - fraction;
    }

    /// <summary>
    /// Four parabolas that meet at height 1. Since n equals d * d, the first reaches 1 at t = 1 /
    /// d; each later one is centred on its low point (0.75, 0.9375, 0.984375), so changing one
    /// constant alone opens a jump between arcs.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    private static float InOutExpo(float t)
    {
        // The power never reaches 0: without these guards the curve would start near 0.0005 and
        // end near 0.9995.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
    }

    private static float InOutBack(float t) => t < 0.5f
        ? MathF.Pow(2f * t, 2f) * ((BACK_OVERSHOOT_IN_OUT + 1f) * 2f * t - BACK_OVERSHOOT_IN_OUT) / 2f
        : (MathF.Pow(2f * t - 2f, 2f) * ((BACK_OVERSHOOT_IN_OUT + 1f) * (t * 2f - 2f) + BACK_OVERSHOOT_IN_OUT) + 2f) / 2f;

    private static float InElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ELASTIC_PERIOD);
    }

    private static float OutElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ELASTIC_PERIOD) + 1f;
    }

    private static float InOutElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // Both halves give 0.5 at t = 0.5, where the sine's angle is a quarter turn below zero.
        return t < 0.5f
            ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ELASTIC_PERIOD_IN_OUT)) / 2f
            : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ELASTIC_PERIOD_IN_OUT) / 2f + 1f;
    }
}
