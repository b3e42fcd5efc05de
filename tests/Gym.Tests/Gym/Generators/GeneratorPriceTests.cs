/*
 * Pins the price and time formulas of generators, entry desks and store areas with worked numbers,
 * mainly to show which multipliers each one takes and which it ignores. Each case sets the gym and
 * research multipliers on the shared fixtures, builds a model at a given level and reads one
 * figure. Level 0 means not built yet, so its price is the cost of building.
 */
using Gym.Tests.Gym.Support;
using Platform.Mathematics;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.StoreAreas;

namespace Gym.Tests.Gym.Generators;

public sealed class GeneratorPriceTests
{
    private const double TOLERANCE = 1e-9;
    private readonly GeneratorFixtures _fixtures = new();

    /// <summary>
    /// The exponent is the current level less one, so the first level-up after building costs the
    /// plain base cost. In the third row the multipliers 2 and 0.5 cancel out, leaving 10.
    /// </summary>
    [Theory]
    // from level, gym cost multiplier, research cost multiplier, expected price
    [InlineData(0, 3.0, 0.5, 50.0)]          // building ignores every multiplier
    [InlineData(1, 1.0, 1.0, 10.0)]          // exponent 0
    [InlineData(1, 2.0, 0.5, 10.0)]
    [InlineData(2, 1.0, 1.0, 11.0)]
    [InlineData(11, 1.0, 1.0, 25.937424601)] // 10 × 1.1^10
    [InlineData(5, 1.5, 0.8, 17.5692)]       // 1.5 × 0.8 × 10 × 1.1^4
    public void A_generator_level_up_costs_the_base_cost_grown_per_level_times_the_gym_and_research_multipliers(
        int level, double gymCost, float researchCost, double expected)
    {
        _fixtures.Gym.costMultiplier = gymCost;
        _fixtures.Research.costMultipliers["RUNNING"] = researchCost;
        var zone = _fixtures.NewZone(level: level);

        Assert.Equal(expected, zone.GetLevelUpPrice(), 6);
    }

    [Theory]
    // from level, research desk multiplier, expected
    [InlineData(0, 0.5f, 30.0)]
    [InlineData(1, 1f, 8.0)]
    [InlineData(3, 1f, 9.68)]      // 8 × 1.1^2
    [InlineData(3, 0.5f, 4.84)]
    public void An_entry_desk_level_up_ignores_the_gym_multiplier_and_takes_the_research_desk_multiplier(int level, float cashierCost, double expected)
    {
        // A multiplier of 7 would show in each expected price if the desk applied it. Level 3
        // costs 8 × 1.21 = 9.68, halved to 4.84 by the research, while the build cost of 30 stays
        // whole.
        _fixtures.Gym.costMultiplier = 7;
        _fixtures.Research.cashierCostMultiplier = cashierCost;
        var record = new GeneratorStaticModel { id = "ENTRY1", controller = GymGeneralModel.ENTRY_CONTROLLER, is_checkout = true, build_cost = 30, base_cost = 8, grow_cost = 0.1, max_level = 50 };
        var desk = new EntryModel(record, _fixtures.Gym, _fixtures.Bonuses) { level = level };

        Assert.Equal(expected, desk.GetLevelUpPrice(), 6);
    }

    /// <summary>
    /// The current level is the index into the price list: level 2 takes 1500, and half of that is
    /// 750. At level 3 the list has ended and the price becomes the largest double.
    /// </summary>
    [Theory]
    // level, research cost multiplier, expected
    [InlineData(0, 0.5f, 60.0)]     // the first level-up takes no multiplier
    [InlineData(1, 1f, 300.0)]
    [InlineData(2, 0.5f, 750.0)]
    [InlineData(3, 1f, double.MaxValue)] // past the list: nothing can pay it
    public void A_store_area_level_up_costs_its_listed_price_times_its_research_multiplier(int level, float researchCost, double expected)
    {
        _fixtures.Research.costMultipliers[StoreAreaStaticModel.LOCKERS_ID] = researchCost;
        var record = new StoreAreaStaticModel { id = StoreAreaStaticModel.LOCKERS_ID, level_up_price = new List<float> { 60, 300, 1500 }, max_level = 3 };
        var area = new StoreAreaModel(record, GymGeneralModel.MAIN_GYM_ID, new RandomSource(1), _fixtures.Research) { level = level };

        Assert.Equal(expected, area.GetLevelUpPrice(), 6);
    }

    /// <summary>
    /// The number of levels already bought picks the next price, 200 and then 800, and a salary
    /// reduction of 0.5 halves the latter to 400. After both are bought, the price is the largest
    /// double.
    /// </summary>
    [Theory]
    // bought levels, salary reduction, expected next price
    [InlineData(0, 1f, 200.0)]
    [InlineData(1, 1f, 800.0)]
    [InlineData(1, 0.5f, 400.0)]
    [InlineData(2, 1f, double.MaxValue)]
    public void A_time_reduction_level_costs_its_listed_price_times_the_salary_reduction(int bought, float salaryReduction, double expected)
    {
        _fixtures.Research.salaryReduction = salaryReduction;
        var zone = _fixtures.NewZone();
        zone.timeReductionLevel = bought;

        Assert.Equal(expected, zone.NextLevelTimeReductionCost, 6);
    }

    /// <summary>
    /// Level 11 gives 4 × (1 + 0.5 × 10) = 24, and the benefit of 0.25 raises it to 30. The product
    /// bonus reached at level 10 is not in this figure, and an unbuilt zone produces 0 whatever the
    /// benefit.
    /// </summary>
    [Theory]
    // level, research benefit, expected money per customer before bonuses
    [InlineData(0, 0.5f, 0.0)]
    [InlineData(1, 0f, 4.0)]
    [InlineData(1, 0.5f, 6.0)]
    [InlineData(3, 0f, 8.0)]     // 4 × (1 + 0.5 × 2)
    [InlineData(11, 0.25f, 30.0)] // 1.25 × 4 × 6
    public void Production_per_customer_grows_linearly_with_the_level_and_takes_the_research_benefit(int level, float benefit, double expected)
    {
        _fixtures.Research.benefitMultipliers["RUNNING"] = benefit;
        var zone = _fixtures.NewZone(level: level);

        Assert.Equal(expected, zone.GetCurrentProductionForLevel(level), 9);
    }

    /// <summary>
    /// One bought level gives 12 / 1.25 = 9.6 seconds. The research speed multiplies the time, so a
    /// smaller value is faster: 8 × 0.5 = 4.
    /// </summary>
    [Theory]
    // bought time-reduction levels, research speed, expected seconds
    [InlineData(0, 1f, 12.0)]
    [InlineData(1, 1f, 9.6)]
    [InlineData(2, 1f, 8.0)]      // 12 / 1.5
    [InlineData(5, 1f, 8.0)]      // the level is clamped into the bonus table
    [InlineData(2, 0.5f, 4.0)]
    public void Service_time_divides_by_one_plus_the_time_reduction_bonus_and_takes_the_research_speed(int bought, float speed, double expected)
    {
        _fixtures.Research.speedMultipliers["RUNNING"] = speed;
        var zone = _fixtures.NewZone();
        zone.timeReductionLevel = bought;

        Assert.Equal(expected, zone.TimeToProduce, 5);
    }
}
