/*
 * Checks the easing curves at both ends, at the midpoint and outside the unit range. The end check
 * takes its cases from the enum, so a new Ease value is covered without a change here, while the
 * midpoint table is kept by hand.
 */
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class EaseFunctionsTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 4);
    }

    /// <summary>
    /// The values follow from the formulas at 0.5: InQuad is 0.5 squared, 0.25, and OutQuad is 1 -
    /// 0.25 = 0.75. Matching In and Out curves add up to one, as with 0.2344 and 0.7656 for bounce.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.2929f)]
    [InlineData(Ease.OutSine, 0.7071f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InBack, -0.0877f)]
    [InlineData(Ease.OutBack, 1.0877f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.OutBounce, 0.7656f)]
    [InlineData(Ease.InBounce, 0.2344f)]
    [InlineData(Ease.OutElastic, 1.0156f)]
    [InlineData(Ease.InElastic, -0.0156f)]
    [InlineData(Ease.Flash, 0f)]
    public void The_midpoint_has_the_curve_s_value(Ease ease, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, 0.5f), 3);
    }

    [Fact]
    public void Times_outside_the_unit_range_are_clamped()
    {
        // Without clamping, OutQuad would give 1 - 4 * 4 = -15 at -3 and 1 - 6 * 6 = -35 at 7.
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.OutQuad, -3f));
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.OutQuad, 7f));
    }

    [Fact]
    public void Back_eases_overshoot_on_their_side()
    {
        Assert.True(EaseFunctions.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(EaseFunctions.Evaluate(Ease.OutBack, 0.8f) > 1f);
    }
}
