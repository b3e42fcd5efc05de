/*
 * Pins down how a building turns elapsed time into resources, from the bare rate formulas up to
 * producing, collecting, removing and boosting through the engine. Most tests add one producer
 * with AddMill or AddWell, move the engine's clock with UpdateTime, call an operation and then
 * read the returned value, the building's own data object and Engine.lastOperation. A mill fills
 * its own store up to the cap, while a well shares its cap with what the warehouse holds.
 * Production that is due but not stored is kept as time: lastProductionTime is set back from now
 * by the seconds still owed. Refusals are read from the fixture's LastCode.
 */
using BuildingRules;
using Tarvolin.Engines.Buildings;
using Tarvolin.Template;
using static Tarvolin.Server.ErrorCodes;

namespace Gym.Tests.Engines.Buildings;

public class ProductionTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so the engine, clock and
    /// warehouse in here are never shared between cases.
    /// </summary>
    private readonly BuildingEngineFixture _fixture = new();
    private BuildingsController Engine => _fixture.Engine;

    /// <summary>
    /// Rates are per hour and times are in seconds: 5 per hour from 100 to 820 is 720 s, or 0.2 h,
    /// which gives 1. The result is a fraction that is not yet cut to whole units, hence the
    /// comparison to 12 decimals.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 1800, 6)]
    [InlineData(5, 100, 820, 1)]
    [InlineData(5, 100, 100, 0)]
    public void Regular_production_is_elapsed_hours_times_the_rate(int rate, int from, int to, double expected)
    {
        Assert.Equal(expected, BuildingsController.CalculateRegularProduction(rate, from, to), 12);
    }

    /// <summary>
    /// The regular part already pays the rate once, so a factor of 3 adds only (3 - 1) x 6 = 12 per
    /// hour here. From 0 to 1600 overlaps the window for 600 s and gives 2. A span that ends before
    /// the window or starts at its end or later gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 4600, 12)]
    [InlineData(2000, 3800, 6)]
    [InlineData(0, 1600, 2)]
    [InlineData(0, 500, 0)]
    [InlineData(4600, 9000, 0)]
    [InlineData(5000, 9000, 0)]
    public void Boosted_production_counts_the_factor_beyond_one_over_the_overlap_with_the_window(int from, int to, double expected)
    {
        // Rate 6, factor 3, window 1000 to 4600.
        Assert.Equal(expected, BuildingsController.CalculateBoostedProduction(6, from, 1000, 3600, 3, to), 12);
    }

    [Fact]
    public void Total_production_adds_the_boosted_part_to_the_regular_part()
    {
        // Two hours at 6 give 12, and the boost window lies wholly inside them and adds another
        // 12.
        Assert.Equal(24, BuildingsController.CalculateProduction(6, 0, 1000, 3600, 3, 7200), 12);
    }

    /// <summary>
    /// First row: 7 per hour over 5400 s makes 10.5 due, so 10 are stored and the half unit is owed
    /// as 257 s, which puts the clock at 5143. Fourth row: 10 are due but only 5 fit, so 5 x 360 s
    /// stay owed and the clock stands at 1800. Last row: the 0.94 units left over are worth less
    /// than half a second, so the clock reaches 1.
    /// </summary>
    [Theory]
    [InlineData(7, 1000, 5400, 10, 5143)]
    [InlineData(4, 1000, 4500, 5, 4500)]
    [InlineData(3, 1000, 3000, 2, 2400)]
    [InlineData(10, 5, 3600, 5, 1800)]
    [InlineData(7000, 1000, 1, 1, 1)]
    public void Own_store_production_adds_whole_units_and_keeps_the_rest_as_time_owed(
        int rate, int storage, int now, int produced, int lastProductionTime)
    {
        var mill = AddMill(rate, storage);
        Engine.UpdateTime(now);

        Assert.Equal(produced, Engine.ProduceResources("mill_1"));

        Assert.Equal((produced, lastProductionTime), (mill.storedResources, mill.lastProductionTime));
        Assert.Equal(["flour"], Engine.lastOperation!.resources);
        // An own-store record carries the hourly rate and not the units produced: the first row
        // produces 10 but records 7. Combined production records the produced amount instead.
        Assert.Equal([rate], Engine.lastOperation.amounts);
    }

    /// <summary>
    /// The first two rows make more units due than an int can hold: 100,000,000 per hour for 24
    /// hours is 2.4 billion. Both the amount and the owed time must survive that without wrapping.
    /// </summary>
    [Theory]
    [InlineData(2_000_000_000, 30 * 86_400)]
    [InlineData(100_000_000, 86_400)]
    [InlineData(7_200, 3_600)]
    public void Units_held_back_by_a_full_store_never_move_the_clock_back_before_the_last_production(int rate, int now)
    {
        var mill = AddMill(rate, storage: 10);
        // AddWell calls SetTemplates again with only its own template, so this test relies on the
        // mill's template staying loaded.
        var well = AddWell(rate, storage: 10);
        Engine.UpdateTime(now);

        Assert.Equal(10, Engine.ProduceResources("mill_1"));
        Assert.Equal(10, Engine.ProduceCombinedResources("well_1"));

        // The owed time is at most the time that passed: the clock stays at the build time, not in the past.
        Assert.Equal((10, 0), (mill.storedResources, mill.lastProductionTime));
        Assert.Equal((10, 0), (well.storedResources, well.lastProductionTime));
    }

    [Fact]
    public void The_carried_fraction_completes_the_next_unit()
    {
        // At 3000 s, 2.5 units are due: 2 are stored and the clock goes to 2400. At 3600 s the
        // span is then 1200 s, exactly one unit. Counted from 3000 it would be half a unit, and
        // nothing would be stored.
        var mill = AddMill(rate: 3, storage: 100);
        Engine.UpdateTime(3000);
        Engine.ProduceResources("mill_1");
        Engine.UpdateTime(3600);

        Assert.Equal(1, Engine.ProduceResources("mill_1"));
        Assert.Equal(3, mill.storedResources);
    }

    [Fact]
    public void A_store_above_its_cap_is_lowered_to_the_cap()
    {
        var mill = AddMill(rate: 10, storage: 20);
        // The store is written directly because production itself would stop at the cap. The
        // result is the change of the store, 20 - 30 = -10, so callers must expect negative values
        // even though an hour's production was due.
        mill.storedResources = 30;
        Engine.UpdateTime(3600);

        Assert.Equal(-10, Engine.ProduceResources("mill_1"));
        Assert.Equal(20, mill.storedResources);
    }

    [Fact]
    public void With_nothing_due_production_gives_zero_and_leaves_a_success_record_even_unrecorded()
    {
        var mill = AddMill(rate: 10, storage: 20);
        // Cleared first, so that the record checked below can only come from this call. It appears
        // although recordOperation is false.
        Engine.lastOperation = null;

        Assert.Equal(0, Engine.ProduceResourcesInternal("mill_1", recordOperation: false));

        Assert.True(Engine.lastOperation!.success);
        Assert.Equal([0], Engine.lastOperation.amounts);
        Assert.Equal(0, mill.lastProductionTime);
    }

    /// <summary>
    /// Each case breaks one precondition of a working mill and names the code expected for it. The
    /// combined-mode case also sets the level to -1: two checks could refuse it, and the expected
    /// code shows that the mode is checked before the building's state.
    /// </summary>
    public static TheoryData<string, Action<BuildingDynamicModel, BuildingStaticModel>, int> RefusalCases => new()
    {
        { "not built yet", (data, _) => data.level = -1, BuildingStateInvalid },
        { "under construction", (data, _) => data.bIsBuilding = 1, BuildingStateInvalid },
        { "no production at the level", (_, template) => template.resource_production = [0, 0], BuildingsNoProduction },
        { "combined-mode template", (data, template) => { template.produce_when_full = false; data.level = -1; }, BuildingsInvalidOperation },
    };

    [Theory]
    [MemberData(nameof(RefusalCases))]
    public void Own_store_production_is_refused_on_the_wrong_building_and_changes_nothing(
        string situation, Action<BuildingDynamicModel, BuildingStaticModel> spoil, int code)
    {
        var mill = AddMill(rate: 10, storage: 20);
        // The delegates change the very objects the engine works with, so the mill must already
        // have been created by the time they run.
        spoil(mill, Engine.GetTemplate("MILL")!);
        // An hour passes so that 10 units would be due. Without it, an unchanged store would prove
        // nothing.
        Engine.UpdateTime(3600);

        Assert.Equal(0, Engine.ProduceResources("mill_1"));
        Assert.Equal(code, _fixture.LastCode);
        Assert.Equal((0, 0), (mill.storedResources, mill.lastProductionTime));
        // The label only tells the cases apart in the test output; this line is its one use in the
        // body.
        Assert.NotNull(situation);
    }

    /// <summary>
    /// With a cap of 2 the store is full, so collecting restarts the clock at the present, 3100.
    /// With a cap of 100 the clock stays at 2400 and the owed half unit still counts towards the
    /// next production.
    /// </summary>
    [Theory]
    [InlineData(2, 3100)]
    [InlineData(100, 2400)]
    public void Collecting_a_full_store_drops_the_time_owed_while_a_store_below_the_cap_keeps_it(int storage, int expectedClock)
    {
        // Rate 3 over 3000 s: 2.5 due, 2 produced, the half unit owed as 600 s (clock at 2400).
        var mill = AddMill(rate: 3, storage: storage);
        Engine.UpdateTime(3000);
        Engine.ProduceResources("mill_1");
        Engine.UpdateTime(3100);

        Assert.Equal(2, Engine.CollectResources("mill_1"));

        Assert.Equal(2, _fixture.Warehouse.Get("flour"));
        Assert.Equal(0, mill.storedResources);
        Assert.Equal(expectedClock, mill.lastProductionTime);
    }

    [Fact]
    public void Combined_production_is_capped_by_storage_minus_store_and_warehouse()
    {
        var well = AddWell(rate: 6, storage: 10);
        _fixture.Warehouse.Set("water", 7);
        Engine.UpdateTime(3600);

        Assert.Equal(3, Engine.ProduceCombinedResources("well_1"));

        Assert.Equal(3, well.storedResources);
        // Six were due, three held back by the cap: 3 x 600 s stay owed.
        Assert.Equal(1800, well.lastProductionTime);
        Assert.Equal([3], Engine.lastOperation!.amounts);
    }

    /// <summary>
    /// The room is the cap less the store and the warehouse: 10 - 0 - 12 = -2. That figure is
    /// returned, but it is not taken from the store, and the call still counts as a success. The
    /// clock stays at 0, so the hour remains owed until there is room.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(12, -2)]
    public void Combined_production_without_room_keeps_the_store_and_the_production_clock(int held, int expected)
    {
        var well = AddWell(rate: 6, storage: 10);
        _fixture.Warehouse.Set("water", held);
        Engine.UpdateTime(3600);

        Assert.Equal(expected, Engine.ProduceCombinedResources("well_1"));

        Assert.Equal((0, 0), (well.storedResources, well.lastProductionTime));
        Assert.True(Engine.lastOperation!.success);
    }

    [Fact]
    public void Collecting_in_combined_mode_counts_the_warehouse_towards_the_cap()
    {
        var well = AddWell(rate: 6, storage: 10);
        _fixture.Warehouse.Set("water", 6);
        Engine.UpdateTime(3000);
        // Five units are due but the warehouse leaves room for 4. Collecting brings the warehouse
        // to 10, which is the cap, so the building counts as full and the unit held back is
        // dropped: the clock ends at 3000 and not 600 s earlier.
        Engine.ProduceCombinedResources("well_1");

        Assert.Equal(4, Engine.CollectResources("well_1"));

        Assert.Equal(10, _fixture.Warehouse.Get("water"));
        Assert.Equal(3000, well.lastProductionTime);
    }

    [Fact]
    public void Combined_production_checks_the_state_before_the_template()
    {
        // The building is both unbuilt and without a template, so the code that comes back shows
        // which check runs first in each mode. The own-store path reports the missing template,
        // the combined path the state.
        Engine.SetData([new BuildingDynamicModel { id = "lost", templateId = "GONE", level = -1 }]);

        Assert.Equal(0, Engine.ProduceCombinedResources("lost"));
        Assert.Equal(BuildingStateInvalid, _fixture.LastCode);
        Assert.Equal(0, Engine.ProduceResources("lost"));
        Assert.Equal(BuildingsInvalidTemplateId, _fixture.LastCode);
    }

    /// <summary>
    /// A negative request is treated as 0, so removal cannot be used to fill a store. The amount
    /// taken is recorded with a minus sign, and it does not go to the warehouse.
    /// </summary>
    [Theory]
    [InlineData(40, 40, 60)]
    [InlineData(150, 100, 0)]
    [InlineData(-5, 0, 100)]
    public void Removing_from_a_store_takes_at_most_what_it_holds_and_never_adds(int asked, int taken, int left)
    {
        var mill = AddMill(rate: 10, storage: 200);
        mill.storedResources = 100;

        Assert.Equal(taken, Engine.RemoveResources("mill_1", asked));

        Assert.Equal(left, mill.storedResources);
        Assert.Equal([-taken], Engine.lastOperation!.amounts);
        Assert.Equal(0, _fixture.Warehouse.Get("flour"));
    }

    [Fact]
    public void Capacity_counts_built_storage_buildings_only_and_the_current_amount_every_store()
    {
        var silo = BuildingEngineFixture.Template("SILO", rows: 2, duration: 0, cost1: 0, cost2: 0);
        silo.resource_produced = ["flour", "flour"];
        silo.resource_storage = [50, 80];
        Engine.SetTemplates([silo]);
        Engine.Create("silo_1", "SILO");
        Engine.Create("silo_2", "SILO");
        Engine.Build("silo_2", 1);
        // Changed after the first two silos were finished, so only silo_3 is still under
        // construction when the totals are taken.
        silo.build_duration = [60, 60];
        Engine.Create("silo_3", "SILO");
        var mill = AddMill(rate: 10, storage: 500);
        mill.storedResources = 7;
        Engine.GetData("silo_3")!.storedResources = 2;

        // silo_1 gives 50 at level 0 and silo_2 gives 80 at level 1. The unfinished silo_3 and the
        // mill with its 500 add no capacity, yet their contents, 2 and 7, count in the current
        // amount.
        Assert.Equal(130, Engine.CalculateMaxCapacity("flour"));
        Assert.Equal(9, Engine.CalculateCurrentAmount("flour"));
    }

    [Fact]
    public void A_boost_is_paid_in_premium_and_counts_only_from_its_purchase_on()
    {
        var mill = AddMill(rate: 10, storage: 1000);
        var template = Engine.GetTemplate("MILL")!;
        template.boost_cost = [3, 3];
        template.boost_duration = 3600;
        template.boost_factor = 2;
        _fixture.Give(gems: 3);
        // The clock moves before the purchase and nothing is produced in between, so a single
        // production later has to split its span at the start of the boost.
        Engine.UpdateTime(3600);

        Assert.True(Engine.BoostProduction("mill_1"));
        Assert.Equal(["gems"], Engine.lastOperation!.resources);
        Assert.Equal([3], Engine.lastOperation.amounts);
        Assert.Equal(0, _fixture.Warehouse.Get("gems"));
        Engine.UpdateTime(7200);

        // One plain hour before the purchase, one doubled hour after it.
        Assert.Equal(30, Engine.ProduceResources("mill_1"));
        Assert.Equal(1, mill.bIsBoosted);
    }

    [Fact]
    public void A_second_boost_is_refused_while_one_runs_and_allowed_once_it_has_ended()
    {
        var mill = AddMill(rate: 10, storage: 1000);
        var template = Engine.GetTemplate("MILL")!;
        template.boost_cost = [2, 2];
        template.boost_duration = 600;
        _fixture.Give(gems: 10);
        // Bought at time 0 for 2 of the 10 gems. The refused second try must leave the remaining 8
        // untouched.
        Engine.BoostProduction("mill_1");

        Assert.False(Engine.BoostProduction("mill_1"));
        Assert.Equal(BuildingsInvalidOperation, _fixture.LastCode);
        Assert.Equal(8, _fixture.Warehouse.Get("gems"));

        // The boost still runs at its very last second, with 0 s remaining, and is over one second
        // later. UpdateBoostState is what clears the flag here, and after it a new purchase is
        // accepted with a full 600 s.
        Engine.UpdateTime(600);
        Assert.True(Engine.UpdateBoostState("mill_1"));
        Assert.Equal(0, Engine.CalculateRemainingBoostTime("mill_1"));
        Engine.UpdateTime(601);
        Assert.False(Engine.UpdateBoostState("mill_1"));
        Assert.Equal(0, mill.bIsBoosted);
        Assert.True(Engine.BoostProduction("mill_1"));
        Assert.Equal(600, Engine.CalculateRemainingBoostTime("mill_1"));
    }

    [Fact]
    public void A_boost_short_of_premium_is_refused_and_changes_nothing()
    {
        var mill = AddMill(rate: 10, storage: 1000);
        Engine.GetTemplate("MILL")!.boost_cost = [5, 5];
        _fixture.Give(gems: 4);

        Assert.False(Engine.BoostProduction("mill_1"));
        Assert.Equal(BuildingsNoResources, _fixture.LastCode);
        Assert.Equal((0, 4), (mill.bIsBoosted, _fixture.Warehouse.Get("gems")));
    }

    [Fact]
    public void Moving_the_production_clock_needs_a_producing_level()
    {
        var mill = AddMill(rate: 10, storage: 20);
        Engine.UpdateTime(999);

        Assert.True(Engine.UpdateLastProductionTime("mill_1"));
        Assert.Equal(999, mill.lastProductionTime);

        Engine.GetTemplate("MILL")!.resource_production = [0, 0];
        Assert.False(Engine.UpdateLastProductionTime("mill_1"));
        Assert.Equal(BuildingsNoProduction, _fixture.LastCode);
    }

    /// <summary>An own-store producer of "flour", built at time 0.</summary>
    private BuildingDynamicModel AddMill(int rate, int storage) => AddProducer("MILL", "mill_1", "flour", rate, storage, ownStore: true);

    /// <summary>A combined-mode producer of "water", built at time 0.</summary>
    private BuildingDynamicModel AddWell(int rate, int storage) => AddProducer("WELL", "well_1", "water", rate, storage, ownStore: false);

    /// <summary>
    /// Both level rows are alike, so a test gets the same rate and cap at level 0 and level 1. The
    /// zero duration and costs let Create finish the building at once with an empty warehouse. The
    /// template must be set before Create, which looks it up by id. The returned data is the
    /// engine's live object: tests write to it and see later changes in it.
    /// </summary>
    private BuildingDynamicModel AddProducer(string templateId, string id, string resource, int rate, int storage, bool ownStore)
    {
        var template = BuildingEngineFixture.Template(templateId, rows: 2, duration: 0, cost1: 0, cost2: 0);
        template.resource_produced = [resource, resource];
        template.resource_production = [rate, rate];
        template.resource_storage = [storage, storage];
        template.produce_when_full = ownStore;
        Engine.SetTemplates([template]);
        Assert.True(Engine.Create(id, templateId));
        return _fixture.Data(id);
    }
}
