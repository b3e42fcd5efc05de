/*
 * Tests a class-based enumeration whose members are static instances with a name and a running
 * number. Parsing looks a name up among the declared members and falls back to the type's default
 * with an error in the log. A small sample type supplies the members, and the tests cover parsing,
 * numbering, sorting and null handling.
 */
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.Lang;

namespace Gym.Tests.Core.Util;

public sealed class SampleStat : EnumBaseType
{
    /// <summary>
    /// Static fields are initialised in the order they are written, and each constructor call takes
    /// the next number, so moving these lines changes the values and the sort order. The mixed-case
    /// names are there to show the conversion to upper case.
    /// </summary>
    public static readonly SampleStat NONE = new("none");
    public static readonly SampleStat HP = new("Hp");
    public static readonly SampleStat MAX_HP = new("max_hp");

    public SampleStat(string name) : base(name)
    {
    }

    /// <summary>
    /// Parse returns this member when a name matches none of the declared ones.
    /// </summary>
    public override EnumBaseType GetDefaultValue() => NONE;
}

[Collection(EngineLogCollection.NAME)]
public class EnumBaseTypeTests
{
    private enum Plain { First, Second }

    [Theory]
    [InlineData("  max_hp ")]
    [InlineData("Max_Hp")]
    public void Parse_trims_and_ignores_case(string name)
    {
        Assert.Same(SampleStat.MAX_HP, EnumBaseType.Parse<SampleStat>(name));
    }

    [Fact]
    public void Members_have_upper_case_names_and_consecutive_values()
    {
        Assert.Equal("MAX_HP", SampleStat.MAX_HP.Name);
        Assert.Equal("MAX_HP", SampleStat.MAX_HP.ToString());
        Assert.Equal(SampleStat.HP.Value + 1, SampleStat.MAX_HP.Value);
    }

    [Fact]
    public void An_undeclared_name_logs_one_error_returns_the_default_and_advances_the_counter()
    {
        using var capture = new LogCapture();
        // Building a probe reads the counter, but also advances it by one.
        var before = new SampleStat("probe").Value;

        var parsed = EnumBaseType.Parse<SampleStat>("MANA");
        var after = new SampleStat("probe").Value;

        Assert.Same(SampleStat.NONE, parsed);
        Assert.Equal(new[] { "MANA is not defined for type " + typeof(SampleStat).FullName }, capture.Messages(LogLevel.Error));
        // If the first probe got 10, the failed parse takes 11 and the second probe gets 12, hence
        // the difference of 2.
        Assert.Equal(before + 2, after);
    }

    [Fact]
    public void The_list_form_parses_every_name_in_order()
    {
        using var capture = new LogCapture();
        var parsed = EnumBaseType.Parse<SampleStat>(new[] { "HP", "MANA", "MAX_HP" });

        // An unknown name keeps its place as the default, so results still line up with the input
        // by index.
        Assert.Equal(new[] { SampleStat.HP, SampleStat.NONE, SampleStat.MAX_HP }, parsed);
        Assert.Single(capture.Messages(LogLevel.Error));
    }

    [Fact]
    public void Compare_to_is_the_other_minus_this_and_minus_one_for_none()
    {
        // The comparison is other minus this: MAX_HP is one above HP, so the result is +1 and HP
        // sorts after it. Sorting therefore puts the latest declared member first.
        Assert.True(SampleStat.HP.CompareTo(SampleStat.MAX_HP) > 0);
        Assert.Equal(-1, SampleStat.HP.CompareTo(null));
        var sorted = new List<SampleStat> { SampleStat.HP, SampleStat.MAX_HP, SampleStat.NONE };
        sorted.Sort();
        Assert.Equal(new[] { SampleStat.MAX_HP, SampleStat.HP, SampleStat.NONE }, sorted);
    }

    [Fact]
    public void Equality_operators_treat_two_nones_as_equal()
    {
        // Typed null variables make the compiler pick the operators of the enumeration type, which
        // must cope with null on either side.
        SampleStat? absent = null;
        SampleStat? alsoAbsent = null;
        Assert.True(absent == alsoAbsent);
        Assert.False(SampleStat.HP == absent);
        Assert.False(absent == SampleStat.HP);
        Assert.True(SampleStat.HP != absent);
        Assert.False(SampleStat.HP.Equals(absent));
    }

    [Fact]
    public void Ordinary_enumerations_parse_by_declared_name()
    {
        // Plain is a real C# enum, not an EnumBaseType, yet the same Parse call handles it with
        // the same trimming and case rules.
        Assert.Equal(Plain.Second, EnumBaseType.Parse<Plain>(" second "));
    }
}
