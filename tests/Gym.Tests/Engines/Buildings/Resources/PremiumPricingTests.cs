/*
 * Checks how the warehouse turns an amount into a premium price from two parallel lists,
 * thresholds and values. ValueByRange reads them as steps, while InterpolatedValueByRange draws
 * lines between the points and rounds up. The first tests call these two directly with small
 * tables. The last ones load definitions through InitWithArray and go through
 * CalculateConversionToPremium, where the definition's interpolate flag picks the method.
 */
using BuildingRules;
using Tarvolin.Engines.Buildings;

namespace Gym.Tests.Engines.Buildings.Resources;

public class PremiumPricingTests
{
    private readonly ResourcesWarehouse _warehouse = new();

    /// <summary>
    /// Below the first threshold the price is 0. A threshold belongs to its own step, so 99 still
    /// costs 2 and 100 costs 7. Past the last threshold the price stays at 30.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 2)]
    [InlineData(99, 2)]
    [InlineData(100, 7)]
    [InlineData(500, 7)]
    [InlineData(1000, 30)]
    [InlineData(int.MaxValue, 30)]
    public void Stepped_prices_take_the_value_of_the_largest_threshold_not_above_the_amount(int amount, int expected)
    {
        Assert.Equal(expected, _warehouse.ValueByRange(amount, [10, 100, 1000], [2, 7, 30]));
    }

    [Theory]
    [InlineData(59, 4)]
    [InlineData(60, 9)]
    [InlineData(61, 9)]
    public void Stepped_prices_at_repeated_thresholds_take_the_last_of_them(int amount, int expected)
    {
        Assert.Equal(expected, _warehouse.ValueByRange(amount, [0, 60, 60], [4, 5, 9]));
    }

    [Fact]
    public void Stepped_prices_with_a_value_list_shorter_than_the_thresholds_count_the_missing_value_as_zero()
    {
        // 200 reaches the second threshold, whose value is absent. The price is then 0; it does
        // not fall back to the 3 of the step before.
        Assert.Equal(0, _warehouse.ValueByRange(200, [10, 100], [3]));
    }

    /// <summary>
    /// 101 lies just past the point (100, 2) and gives 2.02, rounded up to 3. 1450 lies beyond the
    /// last threshold and follows the last segment's slope of 18 per 900: 20 + 9 = 29.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(50, 1)]
    [InlineData(100, 2)]
    [InlineData(101, 3)]
    [InlineData(550, 11)]
    [InlineData(1000, 20)]
    [InlineData(1450, 29)]
    public void Interpolated_prices_are_linear_between_neighbours_rounded_up_and_extrapolated_past_the_end(int amount, int expected)
    {
        // Points (0, 0) below the first threshold, then (100, 2) and (1000, 20): two gems per hundred.
        Assert.Equal(expected, _warehouse.InterpolatedValueByRange(amount, [100, 1000], [2, 20]));
    }

    /// <summary>
    /// The slope changes at 100, from 45 per 90 to 10 per 100. One unit past it gives 50.1, rounded
    /// up to 51, while the threshold itself must not be rounded past its 50.
    /// </summary>
    [Theory]
    [InlineData(10, 5)]
    [InlineData(100, 50)]
    [InlineData(101, 51)]
    public void Interpolated_prices_at_a_threshold_give_exactly_its_value_and_move_on_from_there(int amount, int expected)
    {
        Assert.Equal(expected, _warehouse.InterpolatedValueByRange(amount, [10, 100, 200], [5, 50, 60]));
    }

    /// <summary>
    /// The line runs from (0, 0) through (60, 10) and on beyond it: 61 gives 10.17, rounded up to
    /// 11, and 3600 gives 600.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 5)]
    [InlineData(60, 10)]
    [InlineData(61, 11)]
    [InlineData(120, 20)]
    [InlineData(3600, 600)]
    public void A_single_threshold_interpolates_along_the_line_from_zero_without_dividing_by_zero(int amount, int expected)
    {
        Assert.Equal(expected, _warehouse.InterpolatedValueByRange(amount, [60], [10]));
    }

    /// <summary>
    /// With the one threshold at 0 the line from zero has no width and so no slope, and the value 7
    /// stands for all three amounts.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5000)]
    public void A_single_threshold_at_zero_prices_every_amount_at_its_value(int amount)
    {
        Assert.Equal(7, _warehouse.InterpolatedValueByRange(amount, [0], [7]));
    }

    /// <summary>
    /// In the first four rows the slope carries the result far outside an int, and it stops at the
    /// nearest limit; the falling table ends at int.MinValue. The last row overflows nothing: its
    /// two thresholds are equal, and the later value, already the largest int, is taken.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, new[] { 1, 2 }, new[] { 0, 1_000_000 }, int.MaxValue)]
    [InlineData(1_000_000, new[] { 1 }, new[] { int.MaxValue }, int.MaxValue)]
    [InlineData(int.MaxValue, new[] { 1, 2 }, new[] { 0, int.MaxValue }, int.MaxValue)]
    [InlineData(int.MaxValue, new[] { 1, 2 }, new[] { 0, -1_000_000 }, int.MinValue)]
    [InlineData(1, new[] { 1, 1 }, new[] { 5, int.MaxValue }, int.MaxValue)]
    public void Interpolated_prices_beyond_the_int_range_saturate_as_the_server_prices_them(int amount, int[] ranges, int[] values, int expected)
    {
        Assert.Equal(expected, _warehouse.InterpolatedValueByRange(amount, ranges, values));
    }

    [Fact]
    public void Repeated_thresholds_at_the_end_of_an_interpolated_table_give_the_last_value()
    {
        // The last segment is zero wide and gives no slope to extend, so 500 costs the last value,
        // 8.
        Assert.Equal(8, _warehouse.InterpolatedValueByRange(500, [60, 60], [3, 8]));
    }

    /// <summary>
    /// Either list may be null, or both empty, and the price is 0 without an exception.
    /// </summary>
    [Fact]
    public void Missing_lists_price_nothing()
    {
        Assert.Equal(0, _warehouse.ValueByRange(10, null, [1]));
        Assert.Equal(0, _warehouse.InterpolatedValueByRange(10, [1], null));
        Assert.Equal(0, _warehouse.InterpolatedValueByRange(10, [], []));
    }

    /// <summary>
    /// The table amounts to one gem per minute, with a started minute paid in full: 61 s cost 2.
    /// 7200 s lie past the last threshold and go on at the same rate to 120.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    [InlineData(1800, 30)]
    [InlineData(7200, 120)]
    public void Waiting_time_is_priced_through_the_time_definition(int seconds, int expected)
    {
        _warehouse.InitWithArray([BuildingEngineFixture.Resource("time", interpolate: true, ranges: [0, 3600], values: [0, 60])]);

        Assert.Equal(expected, _warehouse.CalculateConversionToPremium(BuildingsController.TIME_RESOURCE, seconds));
    }

    /// <summary>
    /// The amount lies halfway between the thresholds: steps keep the lower value, 2, and
    /// interpolation gives the midpoint, 3.
    /// </summary>
    [Theory]
    [InlineData(false, 150, 2)]
    [InlineData(true, 150, 3)]
    public void A_definition_chooses_steps_or_interpolation(bool interpolate, int amount, int expected)
    {
        _warehouse.InitWithArray([BuildingEngineFixture.Resource("wood", interpolate: interpolate, ranges: [100, 200], values: [2, 4])]);

        Assert.Equal(expected, _warehouse.CalculateConversionToPremium("wood", amount));
    }

    [Theory]
    [InlineData("none", 1000)]
    [InlineData("wood", -5)]
    [InlineData("undefined", 1000)]
    public void None_negative_amounts_and_undefined_resources_cost_nothing(string resource, int amount)
    {
        // This definition asks 50 for any amount from 0 up, so a price of 0 for -5 cannot come
        // from a free table. The other two ids have no definition here.
        _warehouse.InitWithArray([BuildingEngineFixture.Resource("wood", ranges: [0], values: [50])]);

        Assert.Equal(0, _warehouse.CalculateConversionToPremium(resource, amount));
    }
}
