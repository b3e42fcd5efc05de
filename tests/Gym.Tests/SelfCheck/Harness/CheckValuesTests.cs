/*
 * Pins how CheckValues decides that two values are equal and how it writes a value as text for
 * check messages.
 */
using Tarvolin.SelfCheck.Harness;

namespace Gym.Tests.SelfCheck.Harness;

public class CheckValuesTests
{
    /// <summary>
    /// Two rows guard precision: 0.1 + 0.2 is 0.30000000000000004, so no tolerance is applied, and
    /// the two largest longs would wrongly match if both were converted to double.
    /// </summary>
    public static TheoryData<object?, object?, bool> Pairs => new()
    {
        { 96.0, 96, true },
        { 96, 96L, true },
        { 96.5, 96, false },
        { 0.1 + 0.2, 0.3, false },
        { 200, (short)200, true },
        { null, null, true },
        { null, 0, false },
        { 0, null, false },
        { "gems", "gems", true },
        { "1", 1, false },
        { true, true, true },
        { long.MaxValue, long.MaxValue - 1, false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Numbers_compare_by_value_whatever_their_type_and_other_values_by_equality(object? expected, object? actual, bool equal)
    {
        Assert.Equal(equal, CheckValues.AreEqual(expected, actual));
    }

    /// <summary>
    /// A whole double loses its fraction, so 96.0 reads like the integer 96, while
    /// 0.6000000000000001 keeps all its digits.
    /// </summary>
    [Theory]
    [InlineData(null, "null")]
    [InlineData("wood", "\"wood\"")]
    [InlineData(96.0, "96")]
    [InlineData(0.6000000000000001, "0.6000000000000001")]
    [InlineData(true, "true")]
    public void Values_are_described_the_same_way_on_every_machine(object? value, string text)
    {
        Assert.Equal(text, CheckValues.Describe(value));
    }
}
