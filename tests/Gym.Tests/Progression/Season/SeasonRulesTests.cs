/*
 * Tests the season's clock-driven rules with a time the test sets by hand. The decoration tests
 * load a static model into SeasonCosmeticController, while Statues and Boosters put their own
 * entries into the game data's private tables and build a controller over them. The controllers
 * ask for the time through a function, so a test moves time by changing a captured variable and,
 * for statues and boosters, then calling Tick to let expired entries end.
 */
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Season;
using Tarvolin.Progression.Season;
using Tarvolin.Progression.Statues;
using Tarvolin.Server;
using Gym.Tests.Gym.Support;

namespace Gym.Tests.Progression.Season;

/// <summary>The season's time rules and bonus sums: calendar decorations, statue cooldowns, booster and statue bonuses.</summary>
public sealed class SeasonRulesTests
{
    /// <summary>
    /// Unix seconds in UTC. The cast to int holds for dates up to January 2038.
    /// </summary>
    private static int At(int year, int month, int day, int hour = 0, int minute = 0) =>
        (int)(new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds;

    private static SeasonStaticModel Season(string startDate, int days) => new()
    {
        id = "WINTER", cosmetic_ids = ["SNOW"], cosmetic_start_dates = [startDate], cosmetic_duration_in_days = [days],
    };

    /// <summary>
    /// A start date is day-month without a year, so the controller has to choose the year. For 3
    /// January 2027 the start in 2027 is still ahead, but the one from 24 December 2026 runs to 7
    /// January 2027 and counts.
    /// </summary>
    public static TheoryData<string, int, int, bool> CosmeticCases() => new()
    {
        // 24 Dec + 14 days: last year's window still runs on 3 January.
        { "24-12", 14, At(2027, 1, 3, 12), true },
        // On 20 February this year's start lies ahead and last year's window has ended.
        { "24-12", 14, At(2027, 2, 20), false },
        // The very first second of the window is excluded; the next one is in.
        { "24-12", 14, At(2026, 12, 24), false },
        { "24-12", 14, At(2026, 12, 24) + 1, true },
        // The end is excluded.
        { "24-12", 14, At(2026, 12, 24) + 14 * 86400, false },
        // Not a date that year, or no date at all: skipped, nothing throws.
        { "29-2", 10, At(2027, 3, 1), false },
        { "31-13", 10, At(2027, 3, 1), false },
        { "bad", 10, At(2027, 3, 1), false },
    };

    [Theory]
    [MemberData(nameof(CosmeticCases))]
    public void A_calendar_decoration_is_active_strictly_inside_its_window(string startDate, int days, int now, bool active)
    {
        // The year is taken from the tested moment, so the January rows really do pass the year
        // after the one in which the window began.
        var year = DateTimeOffset.FromUnixTimeSeconds(now).Year;
        var cosmetics = new SeasonCosmeticController(() => now, () => year);
        cosmetics.LoadCosmeticModels(Season(startDate, days));

        Assert.Equal(active, cosmetics.IsCosmeticActive("SNOW"));
        Assert.Equal(active ? ["SNOW"] : Array.Empty<string>(), cosmetics.GetActiveCosmetics());
    }

    /// <summary>
    /// Two ids and two start dates but one duration: LIGHTS has no length and is dropped without an
    /// exception, although its start date is valid.
    /// </summary>
    [Fact]
    public void Only_as_many_decorations_as_the_shortest_list_are_read()
    {
        var now = At(2026, 12, 25);
        var cosmetics = new SeasonCosmeticController(() => now, () => 2026);
        cosmetics.LoadCosmeticModels(new SeasonStaticModel
        {
            cosmetic_ids = ["SNOW", "LIGHTS"], cosmetic_start_dates = ["24-12", "24-12"], cosmetic_duration_in_days = [14],
        });

        Assert.Equal(["SNOW"], cosmetics.GetActiveCosmetics());
    }

    /// <summary>
    /// Builds a statue system that owns exactly the given statues, each at level 0, which is why
    /// one value and one duration suffice. SetNow changes the same local variable the system's
    /// clock function reads.
    /// </summary>
    private static (StatueSystem System, Func<int, int> SetNow) Statues(params (string Id, float Value, int Minutes, StatueStaticModel.eType Type)[] statues)
    {
        var data = GymBundle.Load();
        // The table is reached by its field name as a string, so renaming the field breaks this
        // helper at run time and not at compile time.
        var table = (Dictionary<string, StatueStaticModel>)typeof(GymGameStaticModel)
            .GetField("_seasonStatueStaticModels", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(data)!;
        // The bundle's own statues are removed so that they cannot add to the bonuses the tests
        // read.
        table.Clear();
        var user = new UserModel();
        var owned = new Dictionary<string, int>();
        foreach (var (id, value, minutes, type) in statues)
        {
            table[id] = new StatueStaticModel { id = id, type = type, value = [value], duration = [minutes], effectIcons = ["icon"] };
            owned[id] = 0;
        }
        user.statues = owned;
        var now = 0;
        var system = new StatueSystem(user, data, () => now);
        system.Init();
        return (system, value => now = value);
    }

    [Fact]
    public void A_boost_from_23_50_keeps_the_statue_cooling_down_until_it_ends_on_the_next_day()
    {
        var (system, setNow) = Statues(("WINTER", 1.5f, 30, StatueStaticModel.eType.MONEY_MULTIPLIER));
        // A 30 minute boost from 23:50 ends at 00:20 on the next day, so a rule that compared only
        // the time of day or reset at midnight would fail.
        setNow(At(2026, 12, 1, 23, 50));
        Assert.True(system.CanActivateStatue("WINTER"));
        Assert.True(system.TryActivateBoost("WINTER"));

        setNow(At(2026, 12, 1, 23, 55));
        system.Tick(0f);
        Assert.False(system.CanActivateStatue("WINTER"));
        // Five of the 30 minutes are gone; the cooldown is counted in seconds although the
        // duration is given in minutes.
        Assert.Equal(25 * 60, system.GetStatueCooldownLeft("WINTER"));

        // Exactly the end second: the boost is already over, the bonus is back to 1 and the statue
        // can be used again.
        setNow(At(2026, 12, 2, 0, 20));
        system.Tick(0f);
        Assert.True(system.CanActivateStatue("WINTER"));
        Assert.Equal(1f, system.GetActiveStatueBonus(StatueStaticModel.eType.MONEY_MULTIPLIER));
        // An id without a statue answers -1, which keeps it apart from a cooldown that has run
        // down to 0.
        Assert.Equal(-1, system.GetStatueCooldownLeft("UNKNOWN"));
    }

    [Fact]
    public void Running_statue_boosts_multiply()
    {
        var (system, setNow) = Statues(("A", 2f, 60, StatueStaticModel.eType.MONEY_MULTIPLIER), ("B", 1.5f, 60, StatueStaticModel.eType.MONEY_MULTIPLIER));
        setNow(At(2026, 12, 1, 10));
        Assert.Equal(1f, system.GetActiveStatueBonus(StatueStaticModel.eType.MONEY_MULTIPLIER));
        system.TryActivateBoost("A");
        system.TryActivateBoost("B");

        // 2 * 1.5 = 3, where adding would give 3.5. With nothing running the product is the
        // neutral 1 checked above.
        Assert.Equal(3f, system.GetActiveStatueBonus(StatueStaticModel.eType.MONEY_MULTIPLIER), 4);
        // A second activation of a running boost is refused.
        Assert.False(system.TryActivateBoost("A"));
    }

    /// <summary>
    /// Adds to the bundle's booster table without clearing it. Only boosters a test activates
    /// count, so the bundle's own entries do not affect the sums.
    /// </summary>
    private static SeasonBoosterController Boosters(Func<int> now, params (string Id, float Multiplier)[] boosters)
    {
        var data = GymBundle.Load();
        var table = (Dictionary<string, SeasonBoosterStaticModel>)typeof(GymGameStaticModel)
            .GetField("_seasonBoosterStaticModels", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(data)!;
        foreach (var (id, multiplier) in boosters) table[id] = new SeasonBoosterStaticModel { id = id, multiplier = multiplier };
        return new SeasonBoosterController(data, now);
    }

    /// <summary>
    /// Unlike statues, boosters are summed: 2 + 1.25 = 3.25. The total never drops below 1, so a
    /// lone 0.5 booster cannot reduce the income and an empty set is neutral.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f, 1.25f }, 3.25f)]
    [InlineData(new[] { 0.5f }, 1f)]
    [InlineData(new float[0], 1f)]
    public void Running_boosters_add_up_to_at_least_one(float[] multipliers, float expected)
    {
        var ids = multipliers.Select((m, i) => ("B" + i, m)).ToArray();
        var boosters = Boosters(() => 100, ids);
        foreach (var (id, _) in ids) boosters.ActivateBooster(id, 60);

        Assert.Equal(expected, boosters.GetBoosterMultiplier(), 4);
    }

    [Fact]
    public void A_booster_won_again_runs_longer_and_ends_at_its_end_second()
    {
        var now = 100;
        var boosters = Boosters(() => now, ("X2", 2f));
        boosters.ActivateBooster("X2", 60);
        // The second win is added to the running end: 100 + 60 + 30 = 190, where restarting from
        // now would give only 130.
        boosters.ActivateBooster("X2", 30);
        // An id missing from the static table is ignored, so it neither throws nor adds an entry.
        boosters.ActivateBooster("UNKNOWN", 30);
        Assert.Equal(190, boosters.ActiveBoosters["X2"].endTimestamp);
        Assert.Single(boosters.ActiveBoosters);

        now = 189;
        boosters.Tick(0f);
        Assert.Equal(2f, boosters.GetBoosterMultiplier());
        // The end second itself no longer counts: at 189 the booster still doubles, at 190 Tick
        // removes it.
        now = 190;
        boosters.Tick(0f);
        Assert.Empty(boosters.ActiveBoosters);
        Assert.Equal(1f, boosters.GetBoosterMultiplier());
    }
}
