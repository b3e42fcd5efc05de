/*
 * Checks the warehouse's bookkeeping: spending and storing amounts, finding the premium resource,
 * and loading definitions from objects or JSON. Amounts and definitions are held apart, so an
 * amount may exist for a resource that has no definition. Loading a definition sets that
 * resource's amount to its initial value, which is why the tests load first and change amounts
 * afterwards.
 */
using BuildingRules;
using Tarvolin.Engines.Buildings;

namespace Gym.Tests.Engines.Buildings.Resources;

public class ResourcesWarehouseTests
{
    private readonly ResourcesWarehouse _warehouse = new();

    [Fact]
    public void Spending_zero_succeeds_for_an_unknown_resource_and_creates_its_entry()
    {
        Assert.True(_warehouse.Spend("stone", 0));
        // The dictionary is asked directly, before Get is called, so the entry is shown to come
        // from Spend itself.
        Assert.True(_warehouse.resources.ContainsKey("stone"));
        Assert.Equal(0, _warehouse.Get("stone"));
    }

    /// <summary>
    /// Spending the exact holding is allowed and leaves 0. A refusal is all or nothing: asking for
    /// 11 of 10 takes none of them.
    /// </summary>
    [Theory]
    [InlineData(-1, false, 10)]
    [InlineData(11, false, 10)]
    [InlineData(10, true, 0)]
    [InlineData(4, true, 6)]
    public void Spending_refuses_negative_amounts_and_overspending_and_changes_nothing_then(int amount, bool accepted, int left)
    {
        _warehouse.Set("wood", 10);

        Assert.Equal(accepted, _warehouse.Spend("wood", amount));
        Assert.Equal(left, _warehouse.Get("wood"));
    }

    [Fact]
    public void Storing_refuses_a_negative_amount_and_adds_any_other()
    {
        _warehouse.Set("wood", 10);

        Assert.False(_warehouse.Store("wood", -1));
        Assert.Equal(10, _warehouse.Get("wood"));
        Assert.True(_warehouse.Store("wood", 5));
        // A resource that was not stored before starts from 0, so it needs no definition or
        // earlier Set.
        Assert.True(_warehouse.Store("stone", 3));
        Assert.Equal(15, _warehouse.Get("wood"));
        Assert.Equal(3, _warehouse.Get("stone"));
    }

    [Fact]
    public void Storing_past_the_largest_amount_saturates_instead_of_turning_negative()
    {
        // One below the limit, so adding 10 would wrap to a negative int in unchecked arithmetic.
        // The call still reports success, although only 1 of the 10 is kept.
        _warehouse.Set("gems", int.MaxValue - 1);

        Assert.True(_warehouse.Store("gems", 10));
        Assert.Equal(int.MaxValue, _warehouse.Get("gems"));
    }

    [Fact]
    public void Without_a_premium_definition_the_premium_id_is_empty_and_the_premium_amount_zero()
    {
        // Wood has an amount of 5, so the 0 below shows that an ordinary resource is not taken for
        // the premium one.
        _warehouse.InitWithArray([BuildingEngineFixture.Resource("wood", initial: 5)]);

        Assert.Equal("", _warehouse.GetPremiumId());
        Assert.Equal(0, _warehouse.GetPremium());
    }

    [Fact]
    public void The_premium_amount_is_read_from_the_definition_flagged_premium()
    {
        // The premium definition comes second, so it must be found by its flag and not by its
        // place in the list.
        _warehouse.InitWithArray([BuildingEngineFixture.Resource("wood"), BuildingEngineFixture.Resource("gems", premium: true, initial: 12)]);

        Assert.Equal("gems", _warehouse.GetPremiumId());
        Assert.Equal(12, _warehouse.GetPremium());
    }

    [Fact]
    public void Reloading_definitions_resets_their_amounts_to_the_initial_ones_and_leaves_the_others()
    {
        _warehouse.InitWithArray([BuildingEngineFixture.Resource("wood", initial: 5)]);
        _warehouse.Set("wood", 50);
        _warehouse.Set("stone", 7);

        // The second load replaces the 50 with the new initial 6. Stone has no definition in
        // either load, so its 7 must survive: loading does not clear the warehouse.
        _warehouse.InitWithArray([BuildingEngineFixture.Resource("wood", initial: 6)]);

        Assert.Equal(6, _warehouse.Get("wood"));
        Assert.Equal(7, _warehouse.Get("stone"));
    }

    [Fact]
    public void Json_definitions_fill_every_field_by_its_key()
    {
        const string json = """
            [{"id":"time","resource":"Time","is_worker":false,"initial":3,"premium":false,"is_primary":true,
              "interpolate_conversion":true,"premium_conversion_range":[0,3600],"premium_conversion_value":[0,60],
              "icon":"clock","min_warehouse_capacity":100}]
            """;

        Assert.True(_warehouse.Init(json));

        var time = _warehouse.GetDefinition("time")!;
        Assert.Equal(3, _warehouse.Get("time"));
        Assert.True(time.is_primary);
        Assert.Equal("clock", time.icon);
        Assert.Equal(100, time.min_warehouse_capacity);
        // This one price covers three fields: halfway between 0 and 3600 gives 30 only if both
        // lists and the interpolate flag were read. With steps it would be 0.
        Assert.Equal(30, _warehouse.CalculateConversionToPremium("time", 1800));
    }

    /// <summary>
    /// A lone JSON object is refused just like unreadable text, because the top level must be an
    /// array. Failure is reported by the return value and not by an exception.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":\"wood\"}")]
    [InlineData("not json")]
    [InlineData("")]
    public void Text_that_is_no_json_array_loads_nothing_and_says_so(string json)
    {
        Assert.False(_warehouse.Init(json));
        Assert.Empty(_warehouse.definitions);
    }
}
