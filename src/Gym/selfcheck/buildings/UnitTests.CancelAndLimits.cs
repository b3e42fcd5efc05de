/*
 * Drives the shared controller through short building histories and compares the instance, the
 * held resources and the last operation's result after each step. A scenario first rewrites
 * entries of the "TAVERN" template and sets what is held, because the prices, durations and limits
 * it expects come from those entries. The Prepare and Write helpers do this for scenarios that
 * start alike. Time advances by AtClock, so a timed construction is finished only after the clock
 * has been set to its end. The tavern starts at level -1 while its first construction runs and
 * gains a level when a construction finishes, not when it starts.
 */
using BuildingRules;
using Tarvolin.SelfCheck.Harness;
using Tarvolin.Template;

namespace Tarvolin.SelfCheck.Buildings;

// Cancelling, instant operations while the only worker is busy, experience rewards, the last
// buildable level and the reset of the engine.
public sealed partial class UnitTests
{
    /// <summary>
    /// Id of the second tavern, which stands beside INSTANT_ID in the scenarios where two buildings
    /// share one builder.
    /// </summary>
    private const string WOSEL = "WOSEL";
    /// <summary>
    /// Id of the instance in both last-level scenarios and in the reset scenario.
    /// </summary>
    private const string MAX_LEVEL_ID = "TEST_BUILDING";

    /// <summary>
    /// Covers both kinds of cancelling in turn: a first construction, which leaves no instance
    /// behind, and an upgrade, which leaves the instance at its old level.
    /// </summary>
    public void testCancelBuilding()
    {
        AtClock(0);
        var tavern = Tavern();
        // The price is taken when the construction starts: 100 wood and 100 gold held become 0 and
        // 50, and cancelling must bring back exactly 100 and 100.
        WriteRow(tavern, 0, 999, WOOD, 100, GOLD, 50, 10);
        Hold(100, 100);

        assertTrue(controller.Create("Test_Building_Data_01", TAVERN), At());
        var building = Instance("Test_Building_Data_01");
        AssertHeld(0, 50, At());
        assertEquals(-1, building.level, At());

        // Cancelling the first construction refunds both costs and removes the instance.
        assertTrue(controller.CancelBuild("Test_Building_Data_01"), At());
        AssertHeld(100, 100, At());
        assertEquals(null, controller.GetData("Test_Building_Data_01"), At());

        // The duration is now zero, so the second creation reaches level 0 within Create and the
        // upgrade can follow without moving the clock.
        WriteRow(tavern, 0, 999, WOOD, 100, GOLD, 50, 0);
        // Level 1 is written entry by entry, so its limit in max_per_main_building_level stays as
        // the template already had it.
        tavern.build_resource_1[1] = WOOD;
        tavern.build_cost_1[1] = 100;
        tavern.build_resource_2[1] = GOLD;
        tavern.build_cost_2[1] = 50;
        tavern.build_duration[1] = 10;
        // Enough for the creation and the upgrade: wood goes 200, 100, 0 and gold 150, 100, 50.
        // The cancelled upgrade then returns both to 100.
        Hold(200, 150);

        // The id is free again.
        assertTrue(controller.Create("Test_Building_Data_01", TAVERN), At());
        building = Instance("Test_Building_Data_01");
        AssertHeld(100, 100, At());
        assertEquals(0, building.level, At());

        assertTrue(controller.Build("Test_Building_Data_01", 1), At());
        AssertHeld(0, 50, At());
        assertEquals(0, building.level, At());

        // Cancelling an upgrade refunds that level's costs and keeps the level reached.
        assertTrue(controller.CancelBuild("Test_Building_Data_01"), At());
        building = Instance("Test_Building_Data_01");
        AssertHeld(100, 100, At());
        assertEquals(0, building.level, At());
    }

    /// <summary>"TAVERN" levels 0 and 1: one allowed, 100 wood and 1000 gold, 40 seconds; 200 wood, 2000 gold and 10 premium held.</summary>
    private void PrepareCancelUpgrade()
    {
        AtClock(0);
        var tavern = Tavern();
        WriteRow(tavern, 0, 1, WOOD, 100, GOLD, 1000, 40);
        WriteRow(tavern, 1, 1, WOOD, 100, GOLD, 1000, 40);
        // Covers exactly two rows of 100 wood and 1000 gold, so both held amounts are zero once
        // level 1 has been started.
        Hold(200, 2000);
        SetPremium(10);
    }

    /// <summary>
    /// The instance obtained at creation is kept through finishing, upgrading and cancelling, so
    /// the checks rely on the engine updating that object in place.
    /// </summary>
    public void testCancelUpgrade()
    {
        PrepareCancelUpgrade();

        var building = AssertCreated(controller.Create(INSTANT_ID, TAVERN), INSTANT_ID, At());
        AssertState(building, underConstruction: true, level: -1, wood: 100, gold: 1000, premium: 10, At());

        AtClock(40);
        assertTrue(controller.FinishBuild(INSTANT_ID), At());
        AssertState(building, underConstruction: false, level: 0, wood: 100, gold: 1000, premium: 10, At());

        assertTrue(controller.Build(INSTANT_ID, 1), At());
        AssertState(building, underConstruction: true, level: 0, wood: 0, gold: 0, premium: 10, At());

        // Cancelling the upgrade refunds its costs and keeps level 0.
        assertTrue(controller.CancelBuild(INSTANT_ID), At());
        AssertState(building, underConstruction: false, level: 0, wood: 100, gold: 1000, premium: 10, At());
    }

    /// <summary>
    /// The rewards at index 0 and 1 differ, so the check tells which level's entry was used: 10 for
    /// reaching level 0, 20 for level 1.
    /// </summary>
    public void testXpReward()
    {
        PrepareCancelUpgrade();
        var tavern = Tavern();
        tavern.experience_reward[0] = 10;
        tavern.experience_reward[1] = 20;

        var building = AssertCreated(controller.Create(INSTANT_ID, TAVERN), INSTANT_ID, At());
        AssertState(building, underConstruction: true, level: -1, wood: 100, gold: 1000, premium: 10, At());

        // Each finished construction rewards the experience of the level it reached.
        AtClock(40);
        assertTrue(controller.FinishBuild(INSTANT_ID), At());
        AssertState(building, underConstruction: false, level: 0, wood: 100, gold: 1000, premium: 10, At());
        // The reward is read from lastOperation directly after the finish, before the next
        // controller operation.
        assertEquals(10, controller.lastOperation?.xp, At());

        assertTrue(controller.Build(INSTANT_ID, 1), At());
        AssertState(building, underConstruction: true, level: 0, wood: 0, gold: 0, premium: 10, At());

        // The upgrade began at 40 and lasts 40 seconds, so 80 is the first moment at which it can
        // be finished.
        AtClock(80);
        assertTrue(controller.FinishBuild(INSTANT_ID), At());
        assertTrue(building.bIsBuilding == 0, At());
        assertEquals(1, building.level, At());
        AssertHeld(0, 0, 10, At());
        assertEquals(20, controller.lastOperation?.xp, At());
    }

    /// <summary>"TAVERN" needing a builder, two allowed, 100 wood for level 0 and 200 for level 1.</summary>
    private void WriteTavernWithBuilder(int firstDuration, int secondDuration)
    {
        // The limit is two because each scenario using this helper creates two taverns. The second
        // cost entries are not written and stay as the template holds them.
        AtClock(0);
        var tavern = Tavern();
        tavern.worker_required = BUILDER;
        tavern.max_per_main_building_level[0] = 2;
        tavern.build_resource_1[0] = WOOD;
        tavern.build_cost_1[0] = 100;
        tavern.build_duration[0] = firstDuration;
        tavern.max_per_main_building_level[1] = 2;
        tavern.build_resource_1[1] = WOOD;
        tavern.build_cost_1[1] = 200;
        tavern.build_duration[1] = secondDuration;
    }

    /// <summary>
    /// The builder count is the measure here: the timed creation takes it from 1 to 0, and the
    /// instant one must neither need a builder nor hand one back.
    /// </summary>
    public void testCreateInstantlyWhileCreating()
    {
        WriteTavernWithBuilder(10, 20);
        resources.Set(WOOD, 300);
        resources.Set(GEMS, 2);
        resources.Set(BUILDER, 1);

        assertTrue(controller.Create(INSTANT_ID, TAVERN), At());
        assertEquals(0, resources.Get(BUILDER), At());

        // The only builder is busy, yet the instant creation goes through and leaves it busy.
        assertTrue(controller.CreateInstantly(WOSEL, TAVERN), At());
        assertEquals(0, resources.Get(BUILDER), At());
        assertEquals(0, Instance(WOSEL).bIsBuilding, At());
    }

    /// <summary>
    /// The one builder is taken and returned by two creations in turn, 0 to 10 and 10 to 20
    /// seconds. The first tavern's upgrade then takes it again, and the second tavern's instant
    /// upgrade has to succeed with the count at 0.
    /// </summary>
    public void testBuildInstantlyWhileBuilding()
    {
        WriteTavernWithBuilder(10, 10);
        // The two creations use 100 wood each and the timed upgrade uses 200, so no wood is left
        // when the instant upgrade is asked for and the gems must pay for it.
        resources.Set(WOOD, 400);
        resources.Set(GEMS, 4);
        resources.Set(BUILDER, 1);

        assertTrue(controller.Create(INSTANT_ID, TAVERN), At());
        assertEquals(0, resources.Get(BUILDER), At());

        AtClock(10);
        assertTrue(controller.FinishBuild(INSTANT_ID), At());
        assertEquals(1, resources.Get(BUILDER), At());

        assertTrue(controller.Create(WOSEL, TAVERN), At());
        assertEquals(0, resources.Get(BUILDER), At());
        assertEquals(1, Instance(WOSEL).bIsBuilding, At());

        AtClock(20);
        assertTrue(controller.FinishBuild(WOSEL), At());
        assertEquals(1, resources.Get(BUILDER), At());
        assertEquals(0, Instance(WOSEL).bIsBuilding, At());

        assertTrue(controller.Build(INSTANT_ID, 1), At());
        assertEquals(0, resources.Get(BUILDER), At());
        assertEquals(1, Instance(INSTANT_ID).bIsBuilding, At());

        assertTrue(controller.BuildInstantly(WOSEL, 1), At());
        assertEquals(0, resources.Get(BUILDER), At());
        assertEquals(0, Instance(WOSEL).bIsBuilding, At());
    }

    /// <summary>"TAVERN" levels 0 to 2 alike: one allowed, free, 60 seconds, a gold store of 60; 100 gems held.</summary>
    private void PrepareMaxLevel()
    {
        // Costs are zeroed so that only time has a price. Entries above level 2 are left alone, as
        // the refusal of level 3 depends on the lists ending there.
        var tavern = Tavern();
        for (var level = 0; level <= 2; level++)
        {
            tavern.max_per_main_building_level[level] = 1;
            tavern.build_cost_1[level] = 0;
            tavern.build_cost_2[level] = 0;
            tavern.build_duration[level] = 60;
            WriteProduction(tavern, level, GOLD, 0, 60);
        }
        resources.Set(GEMS, 100);
    }

    /// <summary>Creates a "TAVERN" under that id and finishes it at once, checking it stands at level -1 and then at level 0.</summary>
    private BuildingDynamicModel CreateAndFinishAtOnce(string instanceId, PositionRecord at)
    {
        // The checks take the caller's position, so a failure points to the scenario and not to
        // this helper. The one reference reads -1 and later 0, which needs the engine to change
        // the instance in place.
        assertTrue(controller.Create(instanceId, TAVERN), at);
        var building = Instance(instanceId);
        assertEquals(-1, building.level, at);
        assertTrue(controller.FinishBuildInstantly(instanceId), at);
        assertEquals(0, building.level, at);
        return building;
    }

    /// <summary>
    /// Climbs by BuildInstantly, which completes each level within the call. The level argument
    /// names the level to reach, so 3 asks for one past the end.
    /// </summary>
    public void testMaxUpgradeWithBuild()
    {
        assertFalse(controller.GetTemplate(TAVERN) == null, At());
        PrepareMaxLevel();

        var building = CreateAndFinishAtOnce(MAX_LEVEL_ID, At());
        assertTrue(controller.BuildInstantly(MAX_LEVEL_ID, 1), At());
        assertEquals(1, building.level, At());
        assertTrue(controller.BuildInstantly(MAX_LEVEL_ID, 2), At());
        assertEquals(2, building.level, At());

        // Level 2 is the last one the lists define.
        assertFalse(controller.BuildInstantly(MAX_LEVEL_ID, 3), At());
        // A refused call returns false and leaves its reason in lastOperation; 207 is the code
        // checked for a level past the last, here and for the timed upgrade.
        assertEquals(207, controller.lastOperation?.errorCode, At());
        assertEquals(2, building.level, At());
    }

    /// <summary>
    /// Climbs by starting a timed upgrade and finishing it at once, so the level is checked on both
    /// sides of each finish: 0 then 1, and 1 then 2.
    /// </summary>
    public void testMaxUpgradeWithFinish()
    {
        assertFalse(controller.GetTemplate(TAVERN) == null, At());
        PrepareMaxLevel();

        var building = CreateAndFinishAtOnce(MAX_LEVEL_ID, At());
        assertTrue(controller.Build(MAX_LEVEL_ID, 1), At());
        assertEquals(0, building.level, At());
        assertTrue(controller.FinishBuildInstantly(MAX_LEVEL_ID), At());
        assertEquals(1, building.level, At());
        assertTrue(controller.Build(MAX_LEVEL_ID, 2), At());
        assertEquals(1, building.level, At());
        assertTrue(controller.FinishBuildInstantly(MAX_LEVEL_ID), At());
        assertEquals(2, building.level, At());

        // The refusal comes from Build itself, so no construction starts and the level stays at 2.
        assertFalse(controller.Build(MAX_LEVEL_ID, 3), At());
        assertEquals(207, controller.lastOperation?.errorCode, At());
        assertEquals(2, building.level, At());
    }

    public void testClear()
    {
        // Shows that the template is present beforehand, so that the null found after Clear is the
        // effect of Clear.
        assertFalse(controller.GetTemplate(TAVERN) == null, At());
        var tavern = Tavern();
        tavern.max_per_main_building_level[0] = 1;
        tavern.build_cost_1[0] = 0;
        tavern.build_cost_2[0] = 0;
        tavern.build_duration[0] = 60;
        WriteProduction(tavern, 0, GOLD, 0, 60);
        resources.Set(GEMS, 100);
        AtClock(0);

        assertTrue(controller.Create(MAX_LEVEL_ID, TAVERN), At());
        assertEquals(-1, Instance(MAX_LEVEL_ID).level, At());

        // The tavern is still under construction at this point, at level -1 with 60 seconds to
        // run. Clear must drop the unfinished instance as well as the template.
        controller.Clear();
        assertEquals(null, controller.GetTemplate(TAVERN), At());
        assertEquals(null, controller.GetData(MAX_LEVEL_ID), At());
    }
}
