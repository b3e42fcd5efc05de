/*
 * Covers how a construction ends in the building engine: finished on time, finished early for
 * gems, cancelled or destroyed. Most tests start a house at time 1000 lasting 100 seconds, move
 * the engine's clock with UpdateTime, and call one ending operation. They then check the instance,
 * the warehouse and lastOperation, which each operation overwrites, so it has to be read before
 * the next call.
 */
using BuildingRules;
using Tarvolin.Engines.Buildings;
using Tarvolin.Template;
using static Tarvolin.Server.ErrorCodes;

namespace Gym.Tests.Engines.Buildings;

public class CompletionTests
{
    private const string HOUSE = BuildingEngineFixture.HOUSE;
    private readonly BuildingEngineFixture _fixture = new();
    private BuildingsController Engine => _fixture.Engine;

    /// <summary>A construction of 100 seconds started at time 1000.</summary>
    private BuildingDynamicModel StartHouse()
    {
        _fixture.House.build_duration = [100, 100, 100];
        Engine.UpdateTime(1000);
        Engine.Create("house_1", HOUSE, false);
        return _fixture.Data("house_1");
    }

    /// <summary>
    /// The end time is 1000 + 100 = 1100. Finishing works at 1100 itself, while the completion
    /// check turns true only at 1101. Remaining time stops at 0, and a first construction stays at
    /// level -1 until it is finished.
    /// </summary>
    [Theory]
    [InlineData(1000, false, BuildingsInvalidOperation, false, 100)]
    [InlineData(1099, false, BuildingsInvalidOperation, false, 1)]
    [InlineData(1100, true, BuildingsNone, false, 0)]
    [InlineData(1101, true, BuildingsNone, true, 0)]
    [InlineData(5000, true, BuildingsNone, true, 0)]
    public void Completion_is_accepted_from_the_end_time_on_and_reported_one_second_later(
        int now, bool finishes, int code, bool reportedDue, int remaining)
    {
        var house = StartHouse();
        Engine.UpdateTime(now);

        Assert.Equal(remaining, Engine.CalculateBuildRemainingTime("house_1", 0));
        // Has to run before FinishBuild, which ends the construction being reported on.
        Assert.Equal(reportedDue, Engine.CheckBuildCompletion("house_1"));
        Assert.Equal(finishes, Engine.FinishBuild("house_1"));
        Assert.Equal(code, _fixture.LastCode);
        Assert.Equal(finishes ? 0 : -1, house.level);
    }

    /// <summary>
    /// Production restarts at 1150, when the finish was called, not at the due time of 1100. A
    /// second finish is refused because nothing is running any more.
    /// </summary>
    [Fact]
    public void Finishing_sets_the_level_restarts_production_at_the_finish_and_grants_the_row_experience()
    {
        var house = StartHouse();
        Engine.UpdateTime(1150);

        Assert.True(Engine.FinishBuild("house_1"));

        Assert.Equal((0, 0, 1150), (house.level, house.bIsBuilding, house.lastProductionTime));
        Assert.Equal(10, Engine.lastOperation!.xp);
        Assert.Empty(Engine.lastOperation.resources);
        Assert.False(Engine.FinishBuild("house_1"));
        Assert.Equal(BuildingStateInvalid, _fixture.LastCode);
    }

    /// <summary>
    /// 100 seconds left cost 2 gems and 60 cost 1. Once due, the price is 0 and the operation still
    /// succeeds, recording an amount of 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 2)]
    [InlineData(1040, 1)]
    [InlineData(1100, 0)]
    [InlineData(1200, 0)]
    public void Finishing_instantly_costs_the_time_left_and_nothing_once_due(int now, int price)
    {
        var house = StartHouse();
        _fixture.Give(gems: 5);
        Engine.UpdateTime(now);

        Assert.Equal(price, Engine.CalculateFinishPremiumCost("house_1", 0));
        Assert.True(Engine.FinishBuildInstantly("house_1"));

        Assert.Equal(5 - price, _fixture.Warehouse.Get("gems"));
        Assert.Equal([price], Engine.lastOperation!.amounts);
        Assert.Equal(10, Engine.lastOperation.xp);
        Assert.Equal((0, now), (house.level, house.lastProductionTime));
    }

    /// <summary>
    /// With 1 gem against a price of 2 the construction keeps running, so the free retry can still
    /// finish it. That retry records the price of 2 although no gem is taken.
    /// </summary>
    [Fact]
    public void Finishing_instantly_short_of_premium_changes_nothing()
    {
        var house = StartHouse();
        _fixture.Give(gems: 1);

        Assert.False(Engine.FinishBuildInstantly("house_1"));
        Assert.Equal(BuildingsNoResources, _fixture.LastCode);
        Assert.Equal((1, -1, 1), (_fixture.Warehouse.Get("gems"), house.level, house.bIsBuilding));

        Assert.True(Engine.FinishBuildInstantly("house_1", spendResources: false));
        Assert.Equal([2], Engine.lastOperation!.amounts);
        Assert.Equal(1, _fixture.Warehouse.Get("gems"));
    }

    /// <summary>
    /// The house was created instantly and is already built. An unknown id gets its own code
    /// instead of the state code.
    /// </summary>
    [Fact]
    public void Nothing_can_be_finished_or_cancelled_without_a_running_construction()
    {
        Engine.CreateInstantly("house_1", HOUSE, false);

        Assert.False(Engine.FinishBuildInstantly("house_1"));
        Assert.Equal(BuildingStateInvalid, _fixture.LastCode);
        Assert.False(Engine.CancelBuild("house_1"));
        Assert.Equal(BuildingStateInvalid, _fixture.LastCode);
        Assert.False(Engine.CancelBuild("ghost"));
        Assert.Equal(BuildingsInvalidInstanceId, _fixture.LastCode);
    }

    /// <summary>
    /// The refund is complete although 30 of the 100 seconds have passed. A building that never
    /// reached level 0 has nothing to fall back to, so the instance and its count go too, while the
    /// record keeps its id.
    /// </summary>
    [Fact]
    public void Cancelling_a_first_construction_refunds_its_costs_and_removes_the_instance()
    {
        _fixture.Give(wood: 100, gold: 10);
        StartHouseWithCosts();
        Engine.UpdateTime(1030);

        Assert.True(Engine.CancelBuild("house_1"));

        Assert.Null(Engine.GetData("house_1"));
        Assert.Equal(0, Engine.QuantityOf(HOUSE));
        Assert.Equal((100, 10), (_fixture.Warehouse.Get("wood"), _fixture.Warehouse.Get("gold")));
        Assert.Equal(["wood", "gold"], Engine.lastOperation!.resources);
        Assert.Equal("house_1", Engine.lastOperation.buildingDataId);
    }

    /// <summary>
    /// Row 0 takes no time, so the house is at level 0 before the upgrade. Row 1 costs 300 wood
    /// against 100 for row 0, so a refund of 300 proves that the row under construction is used,
    /// not the current level.
    /// </summary>
    [Fact]
    public void Cancelling_an_upgrade_refunds_that_row_keeps_the_level_and_restarts_production()
    {
        _fixture.House.build_duration = [0, 100, 100];
        _fixture.House.build_cost_1 = [100, 300, 300];
        Engine.Create("house_1", HOUSE, false);
        _fixture.Give(wood: 300, gold: 10);
        Engine.Build("house_1", 1);
        Engine.UpdateTime(40);

        Assert.True(Engine.CancelBuild("house_1"));

        var house = _fixture.Data("house_1");
        Assert.Equal((0, 0, 40), (house.level, house.bIsBuilding, house.lastProductionTime));
        Assert.Equal((300, 10), (_fixture.Warehouse.Get("wood"), _fixture.Warehouse.Get("gold")));
        Assert.Equal([300, 10], Engine.lastOperation!.amounts);
    }

    /// <summary>
    /// The free start took no wood, yet 100 is paid out. The cost in "none" is likewise added on
    /// refund, leaving 4 of it in the warehouse.
    /// </summary>
    [Fact]
    public void Cancelling_gives_the_worker_back_and_refunds_the_full_costs_even_of_a_free_start()
    {
        // Engine behaviour kept as is; the guarded client does not pass this refund on.
        _fixture.House.worker_required = "builder";
        _fixture.House.build_resource_2 = ["none", "none", "none"];
        _fixture.House.build_cost_2 = [4, 4, 4];
        _fixture.Give(builder: 1);
        StartHouse();

        Assert.True(Engine.CancelBuild("house_1"));

        Assert.Equal((100, 1), (_fixture.Warehouse.Get("wood"), _fixture.Warehouse.Get("builder")));
        Assert.Equal(4, _fixture.Warehouse.Get("none"));
    }

    /// <summary>
    /// Unlike a cancellation, this returns nothing, so the builder count stays 0. Destroying again
    /// must not push the quantity below 0.
    /// </summary>
    [Fact]
    public void Destroying_removes_an_instance_in_any_state_and_keeps_a_running_construction_worker()
    {
        _fixture.House.worker_required = "builder";
        _fixture.Give(builder: 1);
        StartHouse();

        Assert.True(Engine.Destroy("house_1"));

        Assert.Null(Engine.GetData("house_1"));
        Assert.Equal(0, Engine.QuantityOf(HOUSE));
        Assert.Equal(0, _fixture.Warehouse.Get("builder"));
        Assert.False(Engine.Destroy("house_1"));
        Assert.Equal(BuildingsInvalidInstanceId, _fixture.LastCode);
        Assert.Equal(0, Engine.QuantityOf(HOUSE));
    }

    /// <summary>
    /// The instance is put in directly through SetData, since Create would refuse an unknown
    /// template. Queries answer -1, but destroying needs no template, so such an instance can still
    /// be removed.
    /// </summary>
    [Fact]
    public void Operations_on_an_instance_whose_template_is_gone_report_the_template_id()
    {
        Engine.SetData([new BuildingDynamicModel { id = "orphan", templateId = "GONE", level = 0, bIsBuilding = 1 }]);

        Assert.False(Engine.FinishBuild("orphan"));
        Assert.Equal(BuildingsInvalidTemplateId, _fixture.LastCode);
        Assert.Equal("GONE", Engine.lastOperation!.buildingTemplateId);
        Assert.Equal(-1, Engine.CalculateBuildRemainingTime("orphan", 0));
        Assert.Equal(-1, Engine.CalculateFinishPremiumCost("orphan", 0));
        Assert.True(Engine.Destroy("orphan"));
    }

    /// <summary>
    /// The paid counterpart of StartHouse: the warehouse must hold 100 wood and 10 gold beforehand,
    /// and the assertion stops the test if the start was refused.
    /// </summary>
    private void StartHouseWithCosts()
    {
        _fixture.House.build_duration = [100, 100, 100];
        Engine.UpdateTime(1000);
        Assert.True(Engine.Create("house_1", HOUSE));
    }
}
