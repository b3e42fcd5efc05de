/*
 * Checks the street at three depths: a lone street model for rates and prices, the path's jitter,
 * and the whole street system on a rig. The rig tests load a save, call Init and then tick by
 * hand, counting customers in the shared person registry. A freshly started generator is due at
 * its first tick, which is why one short tick is enough to see a customer. Random sources are
 * seeded, so a run repeats exactly.
 */
using System.Numerics;
using Platform.Mathematics;
using Tarvolin.Gym.Configuration;
using Tarvolin.People.Street;

namespace Gym.Tests.People.Street;

public sealed class StreetTests
{
    /// <summary>
    /// Without arguments the generation list is empty, which gives a street that sends nobody. The
    /// campaigns keep their default factor of 1, so the rates in the tests are the bare ones of the
    /// level.
    /// </summary>
    private static StreetModel Model(params float[] perMinute) => new(new StreetStaticModel
    {
        id = "WALK",
        max_level = 3,
        generation_per_min = perMinute.ToList(),
        level_up_price = new List<float> { 100f, 400f },
    }, new StreetCampaigns(), new RandomSource(1));

    /// <summary>
    /// The interval is 60 divided by the people rate: 20 per minute gives 3 seconds. Bikes come at
    /// a tenth of that rate, here 2. Level 7 is past the two entries and so matches level 2.
    /// </summary>
    [Theory]
    [InlineData(1, 10f, 6f, 1f)]
    [InlineData(2, 20f, 3f, 2f)]
    [InlineData(7, 20f, 3f, 2f)]
    public void A_streets_rate_comes_from_its_level_and_levels_past_the_list_keep_its_last_entry(int level, float perMinute, float interval, float bikes)
    {
        var street = Model(10f, 20f);
        street.level = level;

        Assert.Equal(perMinute, street.GetCurrentPeopleGeneration());
        Assert.Equal(interval, street.PeopleGenerationTime, 4);
        Assert.Equal(bikes, street.GetCurrentBikeGeneration(), 4);
    }

    /// <summary>
    /// Level 1 reads the first price and level 2 the second; level 0 has no entry before it and
    /// costs nothing, and 9 stays at the last price.
    /// </summary>
    [Theory]
    [InlineData(0, 0d)]
    [InlineData(1, 100d)]
    [InlineData(2, 400d)]
    [InlineData(9, 400d)]
    public void The_level_up_price_of_a_level_past_the_list_keeps_its_last_entry(int level, double price) =>
        Assert.Equal(price, Model(10f, 20f).GetLevelUpPriceForLevel(level));

    [Fact]
    public void A_street_that_sends_nobody_waits_forever_instead_of_dividing_by_zero()
    {
        var street = Model();
        Assert.Equal(0f, street.GetCurrentPeopleGeneration());
        Assert.True(float.IsPositiveInfinity(street.PeopleGenerationTime));
    }

    [Fact]
    public void Levelling_up_spends_the_gyms_money_and_is_refused_at_the_top_level_even_when_affordable()
    {
        using var rig = new StreetRig(money: 1e9);
        var upgraded = 0;
        rig.Bus.Subscribe<StreetUpgradedEvent>(_ => upgraded++);
        rig.Load(level: 9);
        rig.Street.Init();

        Assert.True(rig.Street.LevelUp("MAIN"));
        // The step from level 9 to 10 costs 32,768,000, leaving 967,232,000. The same balance is
        // expected again after the two refusals, so a refused call must not spend.
        Assert.Equal(1e9 - 32768000d, rig.CurrencySystem.GetMoney("MAIN"));
        Assert.Equal(10, rig.GetStatistic(StreetSystem.IMPROVE_MARKETING_STATISTIC));
        Assert.False(rig.Street.LevelUp("MAIN"));
        // The save held no season street, so there is nothing to level up and the call answers
        // false instead of throwing.
        Assert.False(rig.Street.LevelUp("SEASON"));
        Assert.Equal(1e9 - 32768000d, rig.CurrencySystem.GetMoney("MAIN"));
        Assert.Equal(1, upgraded);
        Assert.Equal(10, rig.Street.Save()["MAIN"].level);
    }

    [Fact]
    public void A_frame_of_ten_seconds_makes_one_customer_and_rearms_the_timer_to_the_full_interval()
    {
        using var rig = new StreetRig();
        rig.Load(level: 10);
        rig.Street.Init();
        var generator = rig.Street.GetPeopleGeneratorController("MAIN")!;

        // At 55 customers per minute the interval is about 1.09 seconds, so ten seconds would
        // cover nine of them. One is made and the surplus time is dropped, so a long frame cannot
        // release a crowd.
        rig.Street.Tick(10f);

        Assert.Equal(1, rig.Customers.People.CustomerCount);
        Assert.Equal(60f / 55f, generator.GenerationTime, 4);
    }

    [Fact]
    public void Spawning_off_for_thirty_seconds_then_on_makes_one_customer_at_the_next_tick_not_several()
    {
        using var rig = new StreetRig();
        rig.Load(level: 10);
        rig.Street.Init();
        rig.Customers.People.DisablePeopleSpawn();
        // These 1800 ticks add up to 30 seconds, about 27 intervals at this level; if the blocked
        // time piled up, the tick after enabling would make more than one customer.
        for (var i = 0; i < 30 * 60; i++) rig.Street.Tick(1f / 60f);
        Assert.Equal(0, rig.Customers.People.CustomerCount);

        rig.Customers.People.EnablePeopleSpawn();
        rig.Street.Tick(1f / 60f);

        Assert.Equal(1, rig.Customers.People.CustomerCount);
    }

    [Fact]
    public void A_new_customer_starts_on_a_street_entry_path_and_is_handed_to_the_desks_on_arrival()
    {
        using var rig = new StreetRig();
        rig.Load();
        rig.Street.Init();
        var customer = rig.Street.GetPeopleGeneratorController("MAIN")!.CreateCustomer(forceTutorial: true)!;
        var view = rig.Customers.ViewOf(customer);

        Assert.Contains("SpawnAt", view.Calls);
        Assert.InRange(view.Destination.Z, -9.7f, -8.9f);
        Assert.True(customer.GetModel().usesStreetClothes);
    }

    [Fact]
    public void A_season_that_ended_leaves_no_generator_ticking_for_its_street()
    {
        using var rig = new StreetRig { SeasonShown = true };
        rig.Load(season: true);
        rig.Street.Init();
        Assert.NotNull(rig.Street.GetPeopleGeneratorController("SEASON"));
        rig.Street.Tick(1f / 60f);
        // One customer from each of the two streets.
        Assert.Equal(2, rig.Customers.People.CustomerCount);

        // The next start's save no longer holds the season's street.
        rig.SeasonShown = false;
        rig.Load();
        rig.Street.Init();
        // Restarting the timers makes the remaining generators due at once. A season generator
        // still ticking would bring the total to 4 and the season gym's count to 2; the customer
        // it made earlier stays counted there.
        rig.Street.RestartCustomerTimers();
        rig.Street.Tick(1f / 60f);

        Assert.Null(rig.Street.GetPeopleGeneratorController("SEASON"));
        Assert.Equal(3, rig.Customers.People.CustomerCount);
        Assert.Equal(1, rig.Customers.People.CountPeopleInGym("SEASON"));
    }

    [Fact]
    public void Jitter_moves_each_point_at_most_four_tenths_in_the_ground_plane_and_never_its_height()
    {
        var path = new StreetPath(new[] { new Vector3(0f, 0.5f, 0f), new Vector3(3f, 0.5f, 1f), new Vector3(6f, 0f, 2f) });
        var random = new RandomSource(9);
        var squaredOffsets = 0d;
        const int RUNS = 4000;
        for (var run = 0; run < RUNS; run++)
        {
            var points = path.ToListWithVariation(random);
            for (var i = 0; i < points.Count; i++)
            {
                Assert.Equal(path.Nodes[i].Y, points[i].Y);
                var offset = new Vector2(points[i].X - path.Nodes[i].X, points[i].Z - path.Nodes[i].Z);
                // The small tolerance absorbs float rounding for a point lying right on the edge
                // of the allowed radius.
                Assert.True(offset.Length() <= StreetPath.VARIATION_MULTIPLIER + 1e-5f);
                squaredOffsets += offset.LengthSquared();
            }
        }
        // A point of the sphere seen from above lies 2/5 of the squared radius out on average (a flat disc's would be 1/2).
        var meanSquared = squaredOffsets / (RUNS * path.Nodes.Count) / (StreetPath.VARIATION_MULTIPLIER * StreetPath.VARIATION_MULTIPLIER);
        // Dividing by the squared radius makes the mean independent of the jitter's size. With
        // 12,000 samples it settles near 0.4, so the band is narrow enough to reject a flat disc's
        // 0.5.
        Assert.InRange(meanSquared, 0.38, 0.42);
        Assert.Equal(path.Nodes.Reverse(), path.ToInvertedList());
    }

    [Fact]
    public void The_tutorials_customer_walks_the_tutorial_path_while_its_switch_holds_the_street_back()
    {
        using var rig = new StreetRig();
        rig.Load(level: 10);
        rig.Street.Init();
        var tutorial = new Tarvolin.People.Customers.TutorialCustomers(rig.Street, rig.Customers.People);
        tutorial.DisablePeopleSpawn();

        // The tutorial creates its customer directly, past the spawn switch, while the ten-second
        // tick that follows must add none from the street's own timer.
        var customer = tutorial.SpawnPerson("MAIN");
        rig.Street.Tick(10f);

        Assert.NotNull(customer);
        Assert.Equal(1, rig.Customers.People.CustomerCount);
        Assert.Null(tutorial.SpawnPerson("SEASON"));
        tutorial.EnablePeopleSpawn();
        rig.Street.Tick(1f / 60f);
        Assert.Equal(2, rig.Customers.People.CustomerCount);
    }
}
