/*
 * Checks how a stat builds its value in three layers: Character feeds Equipped, and Equipped feeds
 * Modified, which is the current value. Recorded modifiers and linkers are applied again when a
 * layer is rebuilt, so a change low down carries upward. The tests create modifiers through one
 * factory, either directly or from text, and add them to a stat, a locker wrapped around it, or a
 * collection. They then compare the layers, the change events, or the value after a modifier is
 * deleted.
 */
using R3;
using Tarvolin.RPG.Stats;
using Tarvolin.RPG.Stats.Linking;

namespace Gym.Tests.Template.Stats;

public sealed class StatLayerTests
{
    private static readonly StatModifierFactory FACTORY = new();
    private const EStatValueType CHARACTER = EStatValueType.Character;
    private const EStatValueType EQUIPPED = EStatValueType.Equipped;
    private const EStatValueType MODIFIED = EStatValueType.Modified;

    private static StatModifier Add(float value, EStatValueType layer, bool permanent = false) =>
        FACTORY.CreateAddModifier(StatType.HP, "", value, permanent, layer);

    private static (float Character, float Equipped, float Modified) Layers(IStat stat) =>
        (stat.GetValue(CHARACTER), stat.GetValue(EQUIPPED), stat.GetValue(MODIFIED));

    /// <summary>
    /// A permanent change on Character becomes part of the base: 100 + 5, then +10, gives 115. A
    /// permanent change on Modified is not recorded, so the later equipped +10 rebuilds that layer
    /// from 110 and the -30 is gone.
    /// </summary>
    public static TheoryData<string, float[]> LayerCases => new()
    {
        // Applied in order to a fresh Stat(HP, 100); expected Character, Equipped, Modified.
        { "equipped +10", [100, 110, 110] },
        { "modified -30", [100, 100, 70] },
        { "permanent modified -30, then equipped +10", [100, 110, 110] },
        { "permanent character +5, then equipped +10", [105, 115, 115] },
        { "equipped +10, deleted", [100, 100, 100] },
        { "equipped +10, equipped cleared", [100, 100, 100] },
    };

    [Theory]
    [MemberData(nameof(LayerCases))]
    public void Layers_rebuild_from_the_recorded_modifiers_and_drop_permanent_ones_above_the_character(string steps, float[] expected)
    {
        var stat = new Stat(StatType.HP, 100);
        // Kept in a variable because deletion is given the same modifier object that was added.
        var equipped = Add(10, EQUIPPED);
        switch (steps)
        {
            case "equipped +10": stat.AddModifier(equipped); break;
            case "modified -30": stat.AddModifier(Add(-30, MODIFIED)); break;
            case "permanent modified -30, then equipped +10": stat.AddModifier(Add(-30, MODIFIED, true)); stat.AddModifier(equipped); break;
            case "permanent character +5, then equipped +10": stat.AddModifier(Add(5, CHARACTER, true)); stat.AddModifier(equipped); break;
            case "equipped +10, deleted": stat.AddModifier(equipped); stat.DeleteModifier(equipped); break;
            // Clears a whole layer without naming the modifier; the layer above must come back to
            // 100 as well.
            case "equipped +10, equipped cleared": stat.AddModifier(equipped); stat.ClearModifiers(EQUIPPED); break;
        }
        Assert.Equal((expected[0], expected[1], expected[2]), Layers(stat));
    }

    [Fact]
    public void Observers_hear_one_change_per_rebuild_and_every_subscriber_hears_a_decrease()
    {
        var stat = new Stat(StatType.HP, 100);
        var changes = new List<float>();
        var first = new List<float>();
        var second = new List<float>();
        // Subscribing delivers the current value straight away, which is why the expected list
        // starts with 100. The decrease streams give nothing on subscribing.
        using var a = stat.SubscribeOnValueChange().Subscribe(changes.Add);
        using var b = stat.OnValueDecreased().Subscribe(first.Add);
        using var c = stat.OnValueDecreased().Subscribe(second.Add);

        // A multiply modifier adds its share of the value, so 1 doubles 100 to 200. It touches
        // Equipped and thereby Modified, yet observers hear one change.
        stat.AddModifier(FACTORY.CreateMultModifier(StatType.HP, "", 1, false, EQUIPPED));
        stat.AddModifier(Add(-30, MODIFIED));

        // The -30 takes 200 to 170, the one decrease, and both subscribers get it: the first does
        // not use it up.
        Assert.Equal([100f, 200f, 170f], changes);
        Assert.Equal([170f], first);
        Assert.Equal([170f], second);
    }

    /// <summary>
    /// A star or percent sign gives a share to add: "*0.5" on 80 adds 40, and "%10" on 200 adds 20.
    /// Rounding sends halves to the even number, so half of 5, 2.5, becomes 2, and half of 7, 3.5,
    /// becomes 4.
    /// </summary>
    public static TheoryData<string, EStatValueType, bool, float, float, float> TextCases => new()
    {
        // text, asked layer, rounded, equipped value, expected gain, on the layer
        { "5", EQUIPPED, false, 100, 5, 105 },
        { "-5", EQUIPPED, false, 100, -5, 95 },
        { "*0.5", EQUIPPED, false, 80, 40, 120 },
        { "%10", EQUIPPED, false, 200, 20, 220 },
        { "%50", MODIFIED, true, 5, 2, 7 },
        { "%50", MODIFIED, true, 7, 4, 11 },
    };

    [Theory]
    [MemberData(nameof(TextCases))]
    public void Modifier_texts_land_on_their_layer_in_the_invariant_culture(string text, EStatValueType layer, bool round, float equipped,
        float gain, float current)
    {
        var culture = Thread.CurrentThread.CurrentCulture;
        // A culture whose decimal separator is a comma must not turn "*0.5" into 5.
        var comma = (System.Globalization.CultureInfo)System.Globalization.CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        // With the dot as group separator, a culture-dependent parse would skip over it instead of
        // failing, which is how 0.5 could silently become 5.
        comma.NumberFormat.NumberGroupSeparator = ".";
        Thread.CurrentThread.CurrentCulture = comma;
        try
        {
            var stat = new Stat(StatType.HP, equipped);
            var modifier = FACTORY.Parse(text, StatType.HP, false, round, layer);
            stat.AddModifier(modifier);
            // A percentage goes to Modified whatever layer was asked for, as the "%10" row shows:
            // it asks for Equipped. The other texts keep the layer they were given.
            Assert.Equal(text.StartsWith('%') ? MODIFIED : layer, modifier.valueType);
            Assert.Equal((gain, current), (stat.GetCurrentValue() - equipped, stat.GetCurrentValue()));
        }
        finally
        {
            // The culture belongs to the thread, which later tests may run on, so it is restored
            // even when an assertion fails.
            Thread.CurrentThread.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The percent sign must come first, directly before a number, so "10%" and " %10" are both
    /// unreadable. Bad text, null included, does not throw; callers recognise it by comparing with
    /// the shared instance.
    /// </summary>
    [Theory]
    [InlineData("10%")]
    [InlineData("%")]
    [InlineData("abc")]
    [InlineData(" %10")]
    [InlineData(null)]
    public void Unreadable_texts_give_the_shared_null_modifier(string? text) =>
        Assert.Same(StatModifier.NullModifier, FACTORY.Parse(text, StatType.HP, false, false, EQUIPPED));

    [Fact]
    public void A_rounded_percentage_takes_away_what_it_added_and_a_multiply_what_the_layer_gives_now()
    {
        // Half of 5 is 2.5, rounded to 2, so the stat stands at 7 once the modifier is added.
        var rounded = new Stat(StatType.HP, 5);
        var percent = FACTORY.Parse("%50", StatType.HP, false, true, MODIFIED);
        rounded.AddModifier(percent);
        // The layer below changes without a rebuild: the un-apply takes the stored 2, not half of 9.
        rounded.InternalSetValue(EQUIPPED, 9);
        // Taking away the stored 2 gives 7 - 2 = 5. Working it out again from 9 would remove 4 and
        // leave 3, and a full rebuild would give 9.
        rounded.DeleteModifier(percent);
        Assert.Equal(5f, rounded.GetCurrentValue());

        var multiplied = new Stat(StatType.HP, 100);
        // The subtracting form takes away its share: half of 100 is removed, leaving 50.
        var half = FACTORY.CreateSubMultModifier(StatType.HP, "", 0.5f, false, MODIFIED);
        multiplied.AddModifier(half);
        Assert.Equal(50f, multiplied.GetCurrentValue());
    }

    /// <summary>
    /// In the second row 70 + 50 would pass 100, so 30 is applied instead, and deleting it returns
    /// to 70. In the "min10" row 15 - 10 would reach 5, so the value stops at 10 and goes back to
    /// 15.
    /// </summary>
    public static TheoryData<string, float, float, float, float> LockerCases => new()
    {
        // locker, value made current by a flat modifier first, incoming flat (or "*" multiply), expected current, then after deleting it
        { "max", 0, 10, 100, 100 },
        { "max", -30, 50, 100, 70 },
        { "max", -10, 10, 100, 90 },
        { "max*", -20, 0.5f, 100, 80 },
        { "min0", -80, -50, 0, 20 },
        { "min10", -85, -10, 10, 15 },
        { "min-10", -95, -20, -10, 5 },
        { "maxmin", -80, -50, 0, 20 },
        { "maxmin", -80, 200, 100, 20 },
    };

    [Theory]
    [MemberData(nameof(LockerCases))]
    public void Lockers_replace_a_modifier_that_passes_the_limit_by_one_landing_on_it(string locker, float start, float incoming, float locked, float afterDelete)
    {
        var stat = new Stat(StatType.HP, 100);
        // Goes to the bare stat, not through the locker, so the starting point is set without a
        // limit check.
        stat.AddModifier(Add(start, MODIFIED));
        IStat wrapper = locker switch
        {
            "max" or "max*" => new MaxStatLockerDecorator(stat),
            "min0" => new MinStatLockerDecorator(stat, 0),
            "min10" => new MinStatLockerDecorator(stat, 10),
            "min-10" => new MinStatLockerDecorator(stat, -10),
            _ => new MaxAndMinStatLockerDecorator(stat),
        };
        var modifier = locker == "max*" ? FACTORY.CreateMultModifier(StatType.HP, "", incoming, false, MODIFIED) : Add(incoming, MODIFIED);

        wrapper.AddModifier(modifier);
        // Read from the inner stat, which shows that the locker changes what is recorded there and
        // does not merely cap what it reports.
        Assert.Equal(locked, stat.GetCurrentValue());
        // The caller passes its own modifier, although the stat may hold the replacement. Deletion
        // therefore has to go through the same locker, which knows which one stands in for it.
        wrapper.DeleteModifier(modifier);
        Assert.Equal(afterDelete, stat.GetCurrentValue());
    }

    [Fact]
    public void A_percentage_passes_a_locker_unchecked()
    {
        var stat = new Stat(StatType.HP, 100);
        // The same wrapper would hold a flat +50 at 100, but the percentage takes the stat to 150.
        new MaxStatLockerDecorator(stat).AddModifier(FACTORY.Parse("%50", StatType.HP, false, false, MODIFIED));
        Assert.Equal(150f, stat.GetCurrentValue());
    }

    /// <summary>
    /// A tenth of 55 is 5.5, which becomes 5. A tenth of -55 is -5.5, which becomes -5 and gives
    /// 95; rounding down would give -6 and 94.
    /// </summary>
    [Theory]
    [InlineData(55, 105)]
    [InlineData(-55, 95)]
    public void The_ratio_linker_adds_its_share_truncated_toward_zero(float source, float expected)
    {
        var stat = new Stat(StatType.HP, 100);
        stat.AddLinker(new RatioBasedLinker(new Stat(StatType.MAX_HP, source), 0.1f, MODIFIED));
        Assert.Equal(expected, stat.GetCurrentValue());
    }

    [Fact]
    public void An_equipped_linker_is_applied_once_however_often_the_current_value_is_rebuilt()
    {
        var stat = new Stat(StatType.HP, 100);
        // The share is 0.2 of 50, which is 10. It is counted once beside the +1 and +2, giving
        // 113, even though each added modifier rebuilds the stat.
        var linker = new RatioBasedLinker(new Stat(StatType.MAX_HP, 50), 0.2f, EQUIPPED);
        stat.AddLinker(linker);
        stat.AddModifier(Add(1, EQUIPPED));
        stat.AddModifier(Add(2, EQUIPPED));

        Assert.Equal((113f, 113f), (stat.GetBaseValue(), stat.GetCurrentValue()));
        stat.RemoveLinker(linker);
        // Removing the linker takes away just its 10, and the two recorded modifiers remain.
        Assert.Equal(103f, stat.GetCurrentValue());
    }

    [Fact]
    public void A_collection_routes_by_kind_and_answers_the_null_stat_for_a_kind_it_lacks()
    {
        var hp = new Stat(StatType.HP, 10);
        var collection = new StatsCollection(hp);
        // The collection has no MAX_HP yet. The modifier finds no stat to act on, and the call
        // passes without an exception.
        collection.AddModifier(FACTORY.CreateAddModifier(StatType.MAX_HP, "", 5, false, EQUIPPED));
        collection.AddStat(new Stat(StatType.MAX_HP, 1));
        // A second stat of the same kind replaces the first in the collection, which now answers
        // 20. The replaced object is untouched and still holds 10.
        collection.AddStat(new Stat(StatType.HP, 20));

        // Uses a new collection because the first one has MAX_HP by now. A missing kind gives the
        // shared NullStat, so callers compare with that instead of null.
        Assert.Same(Stat.NullStat, new StatsCollection(hp).GetStat(StatType.MAX_HP));
        Assert.Equal([StatType.HP, StatType.MAX_HP], collection.Select(s => s.Type));
        Assert.Equal((10f, 20f), (hp.GetCurrentValue(), collection.GetStat(StatType.HP).GetCurrentValue()));
    }
}
