/*
 * Covers starting constructions in the building engine, either timed and paid in resources or
 * instant and paid in gems. Each test prepares templates and warehouse amounts, runs a create or
 * build call, and compares the instance, the warehouse and lastOperation. What is charged and what
 * is recorded are checked separately, since the operations differ in what they record for a free
 * call. The remaining tests cover workers, zero-duration rows and the limits of the premium price.
 */
using BuildingRules;
using Tarvolin.Engines.Buildings;
using Tarvolin.Server;

namespace Gym.Tests.Engines.Buildings;

public class ConstructionTests
{
    private const string HOUSE = BuildingEngineFixture.HOUSE;
    private readonly BuildingEngineFixture _fixture = new();
    private BuildingsController Engine => _fixture.Engine;

    /// <summary>
    /// A free creation still records costs of 100 and 10, so the record alone does not tell whether
    /// they were paid. The instance exists at once with level -1 and already counts towards the
    /// quantity.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(false, 100, 10)]
    public void Create_records_the_row_zero_costs_and_pays_them_only_when_spending(bool spend, int woodLeft, int goldLeft)
    {
        _fixture.Give(wood: 100, gold: 10);
        Engine.UpdateTime(500);

        Assert.True(Engine.Create("house_1", HOUSE, spend));

        var record = Engine.lastOperation!;
        Assert.True(record.success);
        Assert.Equal(500, record.time);
        Assert.Equal(("house_1", HOUSE), (record.buildingDataId, record.buildingTemplateId));
        Assert.Equal(["wood", "gold"], record.resources);
        Assert.Equal([100, 10], record.amounts);
        Assert.Equal((woodLeft, goldLeft), (_fixture.Warehouse.Get("wood"), _fixture.Warehouse.Get("gold")));
        var house = _fixture.Data("house_1");
        Assert.Equal((-1, 1, 500, 500), (house.level, house.bIsBuilding, house.startBuildTime, house.lastProductionTime));
        Assert.Equal(1, Engine.QuantityOf(HOUSE));
    }

    /// <summary>
    /// Build differs from Create here: a free start leaves both lists empty. Row 0 takes no time,
    /// so the house is ready to be upgraded straight away.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "wood", "gold" }, new[] { 100, 10 })]
    [InlineData(false, new string[0], new int[0])]
    public void Build_records_the_costs_only_when_spending(bool spend, string[] resources, int[] amounts)
    {
        _fixture.House.build_duration = [0, 60, 60];
        Engine.Create("house_1", HOUSE, false);
        _fixture.Give(wood: 100, gold: 10);

        Assert.True(Engine.Build("house_1", 1, spend));

        Assert.Equal(resources, Engine.lastOperation!.resources);
        Assert.Equal(amounts, Engine.lastOperation.amounts);
    }

    /// <summary>
    /// The costs are 100 and 80 wood against a stock of 100. Each passes alone, though together
    /// they need 180; the guarded client is the one that demands the sum.
    /// </summary>
    [Fact]
    public void Both_cost_slots_naming_one_resource_are_each_tested_against_the_whole_amount()
    {
        _fixture.House.build_resource_2 = ["wood", "wood", "wood"];
        _fixture.House.build_cost_2 = [80, 80, 80];
        _fixture.Give(wood: 100);

        Assert.True(Engine.Create("house_1", HOUSE));
        // Each slot fits on its own; the second spend then finds too little and takes nothing.
        Assert.Equal(0, _fixture.Warehouse.Get("wood"));
    }

    /// <summary>
    /// A million is asked for while only 5 of "none" are held. The creation succeeds and the 5
    /// remain, so "none" marks an unused slot and its stock is not consulted.
    /// </summary>
    [Fact]
    public void A_cost_in_none_is_always_affordable_and_never_charged()
    {
        _fixture.House.build_resource_2 = ["none", "none", "none"];
        _fixture.House.build_cost_2 = [1_000_000, 0, 0];
        _fixture.Give(wood: 100);
        _fixture.Warehouse.Set("none", 5);

        Assert.True(Engine.Create("house_1", HOUSE));
        Assert.Equal(0, _fixture.Warehouse.Get("wood"));
        Assert.Equal(5, _fixture.Warehouse.Get("none"));
    }

    /// <summary>
    /// The construction completes within Create, so no FinishBuild call is needed, and the worker
    /// is taken and returned in the same step. One must still be free at the start.
    /// </summary>
    [Fact]
    public void A_zero_duration_first_row_leaves_the_instance_built_with_its_worker_given_back()
    {
        var hut = BuildingEngineFixture.Template("HUT", rows: 2, duration: 0, cost1: 0, cost2: 0, worker: "builder");
        Engine.SetTemplates([hut]);
        _fixture.Give(builder: 1);
        Engine.UpdateTime(70);

        Assert.True(Engine.Create("hut_1", "HUT"));

        var data = _fixture.Data("hut_1");
        Assert.Equal((0, 0, 70), (data.level, data.bIsBuilding, data.lastProductionTime));
        Assert.Equal(1, _fixture.Warehouse.Get("builder"));
        // The creation's own record stays the last one, without the completion's experience.
        Assert.Equal(0, Engine.lastOperation!.xp);
        Assert.Equal(["wood", "gold"], Engine.lastOperation.resources);
    }

    /// <summary>
    /// Both costs are 0, so the second hut can only be refused for want of a worker. The single
    /// builder is free again after FinishBuild is called, not merely when the 30 seconds have
    /// passed.
    /// </summary>
    [Fact]
    public void A_timed_construction_holds_a_worker_until_it_completes()
    {
        var hut = BuildingEngineFixture.Template("HUT", rows: 2, duration: 30, cost1: 0, cost2: 0, worker: "builder");
        Engine.SetTemplates([hut]);
        _fixture.Give(builder: 1);

        Assert.True(Engine.Create("hut_1", "HUT"));
        Assert.Equal(0, _fixture.Warehouse.Get("builder"));
        Assert.False(Engine.Create("hut_2", "HUT"));
        Assert.Equal(ErrorCodes.BuildingsWorkerNotAvailable, _fixture.LastCode);

        Engine.UpdateTime(30);
        Assert.True(Engine.FinishBuild("hut_1"));
        Assert.Equal(1, _fixture.Warehouse.Get("builder"));
    }

    /// <summary>
    /// The boost would last 10,000 seconds and the engine's time has not moved, so only the start
    /// of the build can have ended it.
    /// </summary>
    [Fact]
    public void Starting_a_construction_ends_a_running_boost()
    {
        _fixture.House.build_duration = [0, 60, 60];
        Engine.Create("house_1", HOUSE, false);
        var house = _fixture.Data("house_1");
        house.bIsBoosted = 1;
        house.boostStartTime = 0;
        _fixture.House.boost_duration = 10_000;

        Assert.True(Engine.Build("house_1", 1, false));
        Assert.Equal(0, house.bIsBoosted);
    }

    /// <summary>
    /// Wood and gold would cover the normal costs but must stay untouched. A free creation records
    /// the full gem price even though none is taken.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, BuildingEngineFixture.HOUSE_ROW_PRICE)]
    public void CreateInstantly_charges_only_premium_and_records_the_price_also_when_free(bool spend, int gemsLeft)
    {
        _fixture.Give(wood: 100, gold: 10, gems: BuildingEngineFixture.HOUSE_ROW_PRICE);

        Assert.True(Engine.CreateInstantly("house_1", HOUSE, spend));

        var record = Engine.lastOperation!;
        Assert.Equal(["gems"], record.resources);
        Assert.Equal([BuildingEngineFixture.HOUSE_ROW_PRICE], record.amounts);
        Assert.Equal((100, 10, gemsLeft), (_fixture.Warehouse.Get("wood"), _fixture.Warehouse.Get("gold"), _fixture.Warehouse.Get("gems")));
        var house = _fixture.Data("house_1");
        Assert.Equal((0, 0), (house.level, house.bIsBuilding));
    }

    /// <summary>
    /// The creation and the upgrade are priced by separate calls, so both are tried. A price
    /// wrapped round to a negative number would pass the balance check with 0 gems; refusal shows
    /// that it did not.
    /// </summary>
    [Fact]
    public void An_instant_price_beyond_the_int_range_saturates_and_is_not_paid_with_no_gems()
    {
        // Every started second costs the whole int range, so the time alone prices at the largest int
        // and the two costs on top must not wrap the sum round to a negative, free price.
        _fixture.Warehouse.InitWithArray([BuildingEngineFixture.Resource("time", interpolate: true, ranges: [1], values: [int.MaxValue])]);
        _fixture.Give(wood: 100, gold: 10, gems: 0);

        Assert.Equal(int.MaxValue, Engine.CalculateCreatePremiumCost(HOUSE));
        Assert.False(Engine.CreateInstantly("house_1", HOUSE));
        Assert.Null(Engine.GetData("house_1"));

        Engine.CreateInstantly("house_2", HOUSE, false);
        Assert.Equal(int.MaxValue, Engine.CalculateBuildPremiumCost("house_2", 1));
        Assert.False(Engine.BuildInstantly("house_2", 1));
        Assert.Equal((100, 10, 0), (_fixture.Warehouse.Get("wood"), _fixture.Warehouse.Get("gold"), _fixture.Warehouse.Get("gems")));
        Assert.Equal(0, _fixture.Data("house_2").level);
    }

    /// <summary>
    /// A free upgrade records 0 gems, whereas a free instant creation records the full price. The
    /// experience of 20 belongs to row 1, the level gained, and production restarts at the current
    /// time of 90.
    /// </summary>
    [Theory]
    [InlineData(true, BuildingEngineFixture.HOUSE_ROW_PRICE, 0)]
    [InlineData(false, 0, BuildingEngineFixture.HOUSE_ROW_PRICE)]
    public void BuildInstantly_records_what_it_took_and_the_experience_of_the_new_level(bool spend, int recorded, int gemsLeft)
    {
        Engine.CreateInstantly("house_1", HOUSE, false);
        _fixture.Give(gems: BuildingEngineFixture.HOUSE_ROW_PRICE);
        Engine.UpdateTime(90);

        Assert.True(Engine.BuildInstantly("house_1", 1, spend));

        var record = Engine.lastOperation!;
        Assert.Equal([recorded], record.amounts);
        Assert.Equal(20, record.xp);
        Assert.Equal(gemsLeft, _fixture.Warehouse.Get("gems"));
        var house = _fixture.Data("house_1");
        Assert.Equal((1, 0, 90), (house.level, house.bIsBuilding, house.lastProductionTime));
    }

    /// <summary>
    /// No builder is given, so the count is 0 from the start. An instant upgrade must neither be
    /// refused for that nor leave a worker behind.
    /// </summary>
    [Fact]
    public void BuildInstantly_with_every_worker_busy_succeeds_and_leaves_the_worker_count()
    {
        var hut = BuildingEngineFixture.Template("HUT", rows: 2, duration: 30, cost1: 0, cost2: 0, worker: "builder");
        Engine.SetTemplates([hut]);
        Engine.CreateInstantly("hut_1", "HUT", false);

        Assert.True(Engine.BuildInstantly("hut_1", 1, false));
        Assert.Equal(0, _fixture.Warehouse.Get("builder"));
    }

    /// <summary>
    /// The hut's rows all take no time, and the creation is instant as well. The final count of 2
    /// therefore comes from two instant operations, starting from no builder at all.
    /// </summary>
    [Fact]
    public void BuildInstantly_of_a_zero_duration_row_leaves_one_worker_unit_more_in_the_engine()
    {
        // The engine keeps this: the unit handed over, taken by the build and given back by the
        // completion. The guarded client takes it back.
        var hut = BuildingEngineFixture.Template("HUT", rows: 2, duration: 0, cost1: 0, cost2: 0, worker: "builder");
        Engine.SetTemplates([hut]);
        Engine.CreateInstantly("hut_1", "HUT", false);

        Assert.True(Engine.BuildInstantly("hut_1", 1, false));
        Assert.Equal(2, _fixture.Warehouse.Get("builder"));
        Assert.Equal(1, _fixture.Data("hut_1").level);
    }

    /// <summary>
    /// 60 seconds cost 1 gem and the two costs 5, giving 6. Row 7 is clamped to the last row, whose
    /// 3600 seconds cost 60, giving 65; row -3 is clamped to row 0.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 6)]
    [InlineData(7, 65)]
    [InlineData(-3, 6)]
    public void The_instant_price_of_a_row_is_its_whole_time_plus_both_costs_with_the_row_clamped(int row, int expected)
    {
        _fixture.House.build_duration = [60, 60, 3600];
        Engine.Create("house_1", HOUSE, false);
        // The price does not shrink while the construction runs.
        Engine.UpdateTime(59);

        Assert.Equal(expected, Engine.CalculateBuildPremiumCost("house_1", row));
        Assert.Equal(ErrorCodes.BuildingsNone, _fixture.LastCode);
    }

    /// <summary>
    /// Price queries write lastOperation too, so reading a price replaces the record of the
    /// operation before it. A creation price has no instance, hence the null id, and -1 signals an
    /// error, not a price.
    /// </summary>
    [Fact]
    public void Premium_prices_of_missing_instances_or_templates_are_minus_one_with_the_error_recorded()
    {
        Assert.Equal(BuildingEngineFixture.HOUSE_ROW_PRICE, Engine.CalculateCreatePremiumCost(HOUSE));
        Assert.Null(Engine.lastOperation!.buildingDataId);
        Assert.Equal(-1, Engine.CalculateCreatePremiumCost("NOPE"));
        Assert.Equal(ErrorCodes.BuildingsInvalidTemplateId, _fixture.LastCode);
        Assert.Equal(-1, Engine.CalculateBuildPremiumCost("ghost", 0));
        Assert.Equal(ErrorCodes.BuildingsInvalidInstanceId, _fixture.LastCode);
        Assert.Equal("Missing instance with id ghost", Engine.lastOperation!.message);
    }
}
