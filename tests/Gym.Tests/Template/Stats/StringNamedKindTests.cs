/*
 * Checks how StatType values are found by name, created and compared. Parsing gives back the one
 * shared object of a declared name, while each new value draws a number from a counter that
 * outlives the test. The tests therefore compare differences and order, not absolute numbers.
 */
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.Lang;
using Tarvolin.RPG.Stats;

namespace Gym.Tests.Template.Stats;

// The member counter is shared by the whole process, so these run with nothing else beside them.
[Collection(EngineLogCollection.NAME)]
public sealed class StringNamedKindTests
{
    [Theory]
    [InlineData(" max_hp ", "MAX_HP")]
    [InlineData("Hp", "HP")]
    public void A_declared_name_is_found_trimmed_and_in_any_case(string text, string expected) =>
        Assert.Same(EnumBaseType.Parse<StatType>(expected), EnumBaseType.Parse<StatType>(text));

    [Fact]
    public void An_undeclared_name_gives_the_default_logs_one_line_and_takes_one_number()
    {
        using var log = new LogCapture();
        int before = new StatType("probe").Value;

        Assert.Same(StatType.NONE, EnumBaseType.Parse<StatType>("MANA"));
        int after = new StatType("probe").Value;

        Assert.Equal(["MANA is not defined for type Tarvolin.RPG.Stats.StatType"], log.Messages(LogLevel.Error));
        // With before at n, the failed parse takes n + 1 and the second probe n + 2. A value
        // created elsewhere in between would break the sum.
        Assert.Equal(before + 2, after);
    }

    [Fact]
    public void The_list_form_keeps_the_order_and_the_members_compare_by_creation()
    {
        Assert.Equal([StatType.HP, StatType.NONE, StatType.MAX_HP], EnumBaseType.Parse<StatType>(new[] { "HP", "MANA", "MAX_HP" }));
        Assert.Equal("MAX_HP", new StatType("max_hp").ToString());
        // HP is the greater, so it was created after MAX_HP; alphabetical order would give the
        // opposite sign.
        Assert.True(StatType.HP.CompareTo(StatType.MAX_HP) > 0);
        Assert.Equal(-1, StatType.HP.CompareTo(null));
        StatType? absent = null;
        Assert.Equal((true, false, false, true), (absent == null, StatType.HP == absent, absent == StatType.HP, StatType.HP != absent));
    }
}
