/*
 * Checks room production, which runs the engine's normal production and then adds a bonus for the
 * workers present. The bonus is the sum of the workers' factors times the units just produced,
 * rounded down and limited by the room's storage. Tests build one room with AddRoom, move the
 * clock and call RoomOperations with the engine, the room's id and the workers. The result is how
 * much the store grew, not how much it holds.
 */
using BuildingRules;
using Tarvolin.Engines.Buildings;
using Tarvolin.Template;

namespace Gym.Tests.Engines.Buildings.Rooms;

public class RoomOperationsTests
{
    private readonly BuildingEngineFixture _fixture = new();
    private BuildingsController Engine => _fixture.Engine;

    /// <summary>
    /// At 10 per hour, 7200 s produce 20, and a factor of 0.15 adds 3. In the last row 0.1 + 0.2 is
    /// slightly more than 0.3 as a double, and 10 times that still rounds down to 3, which gives
    /// 13.
    /// </summary>
    public static TheoryData<double[], int, int> WorkerCases => new()
    {
        { [], 7200, 20 },
        { [0.5], 7200, 30 },
        { [0.25, 0.25, 0.5], 7200, 40 },
        { [0.15], 7200, 23 },
        { [0.1, 0.2], 3600, 13 },
    };

    [Theory]
    [MemberData(nameof(WorkerCases))]
    public void Workers_add_the_floor_of_their_summed_factors_times_the_production(double[] factors, int now, int expected)
    {
        var gym = AddRoom(rate: 10, storage: 1000);
        Engine.UpdateTime(now);

        var grown = RoomOperations.ProduceResources(Engine, "room_1", Workers(factors));

        Assert.Equal(expected, grown);
        Assert.Equal(expected, gym.storedResources);
    }

    [Fact]
    public void The_bonus_is_capped_by_the_storage_and_the_result_is_the_growth_of_the_store()
    {
        // From 5, production alone adds 20 and reaches the cap of 25. The bonus of another 20
        // finds no room and is lost.
        var room = AddRoom(rate: 10, storage: 25);
        room.storedResources = 5;
        Engine.UpdateTime(7200);

        Assert.Equal(20, RoomOperations.ProduceResources(Engine, "room_1", Workers([1.0])));
        Assert.Equal(25, room.storedResources);
    }

    /// <summary>
    /// 10.5 units are due: 10 are stored, and the workers add half of those 10. The clock at 5143
    /// owes only the half unit of normal production, just as it would without workers, and the
    /// record still shows the hourly rate of 7.
    /// </summary>
    [Fact]
    public void The_bonus_is_not_carried_as_time_and_leaves_the_production_record()
    {
        var room = AddRoom(rate: 7, storage: 1000);
        Engine.UpdateTime(5400);

        Assert.Equal(15, RoomOperations.ProduceResources(Engine, "room_1", Workers([0.5])));

        Assert.Equal(5143, room.lastProductionTime);
        Assert.Equal([7], Engine.lastOperation!.amounts);
    }

    [Fact]
    public void Missing_arguments_give_zero_and_missing_instances_or_templates_minus_one()
    {
        var room = AddRoom(rate: 10, storage: 1000);
        Engine.UpdateTime(3600);
        // The orphan has level 0, so its -1 comes from the missing template and not from an
        // unbuilt state.
        Engine.SetData([new BuildingDynamicModel { id = "orphan", templateId = "GONE", level = 0 }]);

        Assert.Equal(0, RoomOperations.ProduceResources(null, "room_1", []));
        Assert.Equal(0, RoomOperations.ProduceResources(Engine, null, []));
        // A null worker list stops production altogether, unlike an empty one, which only means no
        // bonus. The untouched store on the next line shows it, as 10 units were due.
        Assert.Equal(0, RoomOperations.ProduceResources(Engine, "room_1", null));
        Assert.Equal(0, room.storedResources);
        Assert.Equal(-1, RoomOperations.ProduceResources(Engine, "ghost", []));
        Assert.Equal(-1, RoomOperations.ProduceResources(Engine, "orphan", []));
    }

    /// <summary>
    /// The two rows spoil one condition at a time. The clock must stay at 0 as well, so the hour is
    /// not used up by the refused call.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    public void A_room_not_built_or_under_construction_produces_nothing(int level, int building)
    {
        var room = AddRoom(rate: 10, storage: 1000);
        room.level = level;
        room.bIsBuilding = building;
        Engine.UpdateTime(3600);

        Assert.Equal(0, RoomOperations.ProduceResources(Engine, "room_1", Workers([1.0])));
        Assert.Equal((0, 0), (room.storedResources, room.lastProductionTime));
    }

    [Fact]
    public void The_array_form_skips_absent_workers_like_the_list_form()
    {
        AddRoom(rate: 10, storage: 1000);
        Engine.UpdateTime(3600);

        // The hour gives 10 and the one real worker adds 5; the null entry counts as no factor and
        // must not throw.
        Assert.Equal(15, RoomOperations.ProduceResourcesClient(Engine, "room_1", [new Worker("01", 0.5), null!]));
    }

    [Fact]
    public void Combined_room_production_caps_the_bonus_by_the_building_storage_alone()
    {
        // The bonus is worked out from the 15 units that fitted and not from the 20 that were due.
        // It leaves the warehouse's 15 out of account, so store and warehouse together end at 45,
        // above the storage of 30.
        var room = AddRoom(rate: 10, storage: 30, ownStore: false);
        _fixture.Warehouse.Set("sweat", 15);
        Engine.UpdateTime(7200);

        // Combined production has room for 15; the bonus of 15 then fills the store to 30.
        Assert.Equal(30, RoomOperations.ProduceResourcesCombinedClient(Engine, "room_1", [new Worker("01", 1.0)]));
        Assert.Equal(30, room.storedResources);
    }

    [Fact]
    public void A_room_with_no_room_left_earns_no_bonus_and_loses_nothing_from_its_store()
    {
        var room = AddRoom(rate: 10, storage: 30, ownStore: false);
        // Store and warehouse together hold 35 against a storage of 30, so the room left is
        // negative before production starts.
        room.storedResources = 20;
        _fixture.Warehouse.Set("sweat", 15);
        Engine.UpdateTime(3600);

        // The engine's combined production gives -5 here; workers must not multiply a loss.
        Assert.Equal(0, RoomOperations.ProduceResourcesCombined(Engine, "room_1", Workers([1.0])));
        Assert.Equal(20, room.storedResources);
    }

    /// <summary>
    /// Ids follow the position in the array, "01", "02" and so on; the factors alone decide the
    /// bonus in these tests.
    /// </summary>
    private static List<Worker> Workers(double[] factors) =>
        factors.Select((factor, i) => new Worker("0" + (i + 1), factor)).ToList();

    /// <summary>
    /// Only one level row exists, so rooms here must stay at level 0 to produce. ownStore picks the
    /// mode, and it has to match the RoomOperations method a test calls: the combined methods go
    /// with false. The data returned is live, so tests can fill the store or change the state after
    /// creation.
    /// </summary>
    private BuildingDynamicModel AddRoom(int rate, int storage, bool ownStore = true)
    {
        var template = BuildingEngineFixture.Template("ROOM", rows: 1, duration: 0, cost1: 0, cost2: 0);
        template.resource_produced = ["sweat"];
        template.resource_production = [rate];
        template.resource_storage = [storage];
        template.produce_when_full = ownStore;
        Engine.SetTemplates([template]);
        Assert.True(Engine.Create("room_1", "ROOM"));
        return _fixture.Data("room_1");
    }
}
