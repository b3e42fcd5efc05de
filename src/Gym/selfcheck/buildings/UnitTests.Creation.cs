/*
 * Follows timed and immediate constructions from the payment to the level they reach. Each
 * scenario sets the template row, the held amounts and usually the clock, then calls Create or
 * Build, which takes the price at once. With a zero duration the same call also completes the
 * construction; otherwise the scenario moves the clock and calls FinishBuild or
 * FinishBuildInstantly. CheckBuildCompletion only answers whether the time is up, so finishing
 * remains a separate step. Helpers that hold checks take a position or a scenario name, so that
 * results are reported for the scenario that called them.
 */
using BuildingRules;
using System.Runtime.CompilerServices;
using Tarvolin.SelfCheck.Harness;
using Tarvolin.Template;

namespace Tarvolin.SelfCheck.Buildings;

// Creation, id rules, timed and zero-duration constructions, upgrades, remaining time and completion.
public sealed partial class UnitTests
{
    /// <summary>"TAVERN" at level 0: at most 1 per main-building level, 100 wood and 10 gold.</summary>
    private void WriteCommonTavernRow(int duration) => WriteRow(Tavern(), 0, 1, WOOD, 100, GOLD, 10, duration);

    /// <summary>
    /// The 150 wood and 15 gold held would cover the price of 100 and 10, so money is not what
    /// stops the creation. The unchanged amounts show that a refused id costs nothing.
    /// </summary>
    public void testCreateBuildingInvalidId()
    {
        WriteCommonTavernRow(0);
        Hold(150, 15);
        AtClock(0);

        assertFalse(controller.Create("01", TAVERN), At());
        AssertHeld(150, 15, At());
    }

    /// <summary>
    /// After the first creation 150 wood and 15 gold remain, still enough for another 100 and 10,
    /// so the second refusal is not for lack of resources. It must leave those amounts as they are.
    /// </summary>
    public void testCreateBuildingUsedId()
    {
        WriteCommonTavernRow(0);
        Hold(250, 25);
        AtClock(0);

        assertTrue(controller.Create("building_01", TAVERN), At());
        AssertHeld(150, 15, At());

        assertFalse(controller.Create("building_01", TAVERN), At());
        AssertHeld(150, 15, At());
    }

    /// <summary>A zero-duration creation stands at once and takes its price: the scenario two suite entries share.</summary>
    private void CheckCreationWithNoTime([CallerMemberName] string scenario = "")
    {
        // The compiler fills the scenario argument with the calling method's name, so each of the
        // two entries reports under its own name. Both must therefore call this method directly
        // and without an argument.
        WriteCommonTavernRow(0);
        Hold(150, 15);
        AtClock(0);

        assertTrue(controller.Create("building_01", TAVERN), For(scenario));
        var building = Instance("building_01");
        assertEquals(0, building.bIsBuilding, For(scenario));
        AssertHeld(50, 5, For(scenario));
    }

    public void testCreateBuildingWithNoTime() => CheckCreationWithNoTime();

    /// <summary>Tries to finish "building_01" and checks the answer, whether it is still under construction and the seconds left.</summary>
    private void AssertFinishAttempt(BuildingDynamicModel building, bool finishes, bool underConstruction, int remaining,
        PositionRecord at)
    {
        // This really attempts the finish, so a successful call changes the building. The state
        // and the remaining time below are those after the attempt. The building passed in has to
        // be the instance of "building_01", the id used for the calls.
        if (finishes) assertTrue(controller.FinishBuild("building_01"), at);
        else assertFalse(controller.FinishBuild("building_01"), at);
        if (underConstruction) assertTrue(IsBuilding(building), at);
        else assertFalse(IsBuilding(building), at);
        assertEquals(remaining, controller.CalculateBuildRemainingTime("building_01", 0), at);
    }

    /// <summary>
    /// Tries to finish at 0, 30, 60 and 90 seconds. The end itself counts as due: the attempt at 30
    /// is refused with 30 seconds left, and the one at exactly 60 succeeds.
    /// </summary>
    public void testCreateBuildingWithTime()
    {
        WriteCommonTavernRow(60);
        Hold(150, 15);
        AtClock(0);

        assertTrue(controller.Create("building_01", TAVERN), At());
        var building = Instance("building_01");
        assertTrue(IsBuilding(building), At());
        AssertHeld(50, 5, At());
        assertEquals(60, controller.CalculateBuildRemainingTime("building_01", 0), At());

        AssertFinishAttempt(building, finishes: false, underConstruction: true, remaining: 60, At());

        AtClock(30);
        AssertFinishAttempt(building, finishes: false, underConstruction: true, remaining: 30, At());

        AtClock(60);
        AssertFinishAttempt(building, finishes: true, underConstruction: false, remaining: 0, At());

        // Nothing is left to finish.
        AtClock(90);
        AssertFinishAttempt(building, finishes: false, underConstruction: false, remaining: 0, At());
    }

    /// <summary>
    /// Both levels cost 100 wood and 10 gold, so holdings of 200 and 20 fall to 100 and 10 and then
    /// to zero. They drop when each construction starts and do not move when it finishes.
    /// </summary>
    public void testBuildingUpgradeLevel()
    {
        var tavern = Tavern();
        WriteRow(tavern, 0, 1, WOOD, 100, GOLD, 10, 60);
        WriteRow(tavern, 1, 1, WOOD, 100, GOLD, 10, 60);
        Hold(200, 20);

        assertTrue(controller.Create("TEST_TAVERN", TAVERN), At());
        var building = Instance("TEST_TAVERN");
        AssertHeld(100, 10, At());
        assertEquals(-1, building.level, At());
        assertTrue(IsBuilding(building), At());

        // The clock is not set before the creation, so this finish needs the construction to have
        // started at 0 or earlier.
        AtClock(60);
        assertTrue(controller.FinishBuild("TEST_TAVERN"), At());
        AssertHeld(100, 10, At());
        assertEquals(0, building.level, At());
        assertFalse(IsBuilding(building), At());

        assertTrue(controller.Build("TEST_TAVERN", 1), At());
        AssertHeld(0, 0, At());
        assertEquals(0, building.level, At());
        assertTrue(IsBuilding(building), At());

        // The upgrade started at 60 and takes another 60 seconds, which makes it due at 120.
        AtClock(120);
        assertTrue(controller.FinishBuild("TEST_TAVERN"), At());
        AssertHeld(0, 0, At());
        assertEquals(1, building.level, At());
        assertFalse(IsBuilding(building), At());
    }

    /// <summary>
    /// Each tavern is finished before the next is asked for, so the limit has to count completed
    /// buildings and not just those under construction.
    /// </summary>
    public void testCreateVarious()
    {
        WriteRow(Tavern(), 0, 2, WOOD, 100, GOLD, 10, 10);
        Hold(300, 30);
        AtClock(0);

        assertTrue(controller.Create("building_01", TAVERN), At());
        AtClock(10);
        assertTrue(controller.FinishBuild("building_01"), At());
        assertTrue(controller.Create("building_02", TAVERN), At());
        AtClock(20);
        assertTrue(controller.FinishBuild("building_02"), At());
        // Two taverns reach the limit of the main building's level 0, though the third could be paid.
        assertFalse(controller.Create("building_03", TAVERN), At());
    }

    /// <summary>
    /// The creation takes no time and the upgrade takes 10 seconds, so one scenario shows both
    /// paths. While the upgrade runs the building still reports level 0.
    /// </summary>
    public void testUpgradeBuilding()
    {
        var tavern = Tavern();
        WriteRow(tavern, 0, 1, WOOD, 100, GOLD, 10, 0);
        WriteRow(tavern, 1, 2, WOOD, 200, GOLD, 20, 10);
        Hold(1000, 100);
        AtClock(0);

        assertTrue(controller.Create("building_01", TAVERN), At());
        var building = Instance("building_01");
        assertEquals(0, building.bIsBuilding, At());
        assertEquals(0, building.level, At());

        assertTrue(controller.Build("building_01", 1), At());
        assertEquals(1, building.bIsBuilding, At());
        assertEquals(0, building.level, At());

        AtClock(10);
        assertTrue(controller.FinishBuild("building_01"), At());
        assertEquals(0, building.bIsBuilding, At());
        assertEquals(1, building.level, At());

        // The data file's level-2 row cannot be paid with the 700 wood and 70 gold left.
        assertFalse(controller.Build("building_01", 2), At());
    }

    /// <summary>
    /// Levels 0 and 1 take no time, so three calls in a row at clock 0 bring the building into its
    /// 10-second upgrade to level 2.
    /// </summary>
    public void testUpgradeBuildingStillBuilding()
    {
        var tavern = Tavern();
        WriteRow(tavern, 0, 1, WOOD, 100, GOLD, 10, 0);
        WriteRow(tavern, 1, 2, WOOD, 200, GOLD, 20, 0);
        WriteRow(tavern, 2, 2, WOOD, 200, GOLD, 20, 10);
        Hold(1000, 100);
        AtClock(0);

        assertTrue(controller.Create("building_01", TAVERN), At());
        assertTrue(controller.Build("building_01", 1), At());
        assertTrue(controller.Build("building_01", 2), At());
        // After payments of 100, 200 and 200 there are 500 wood and 50 gold left, enough to pay
        // for level 2 again. The running construction is what makes this call fail.
        assertFalse(controller.Build("building_01", 2), At());
    }

    public void testCreation()
    {
        AtClock(0);
        var tavern = Tavern();
        WriteRow(tavern, 0, 1, WOOD, 100, GOLD, 50, 10);
        // The resource names are read back from the row, so the amounts set and checked below
        // follow the template if the row is changed.
        var firstCost = tavern.build_resource_1[0];
        var secondCost = tavern.build_resource_2[0];
        resources.Set(firstCost, 500);
        resources.Set(secondCost, 100);

        assertEquals(500, resources.Get(firstCost), At());
        assertEquals(100, resources.Get(secondCost), At());

        assertTrue(controller.Create("Test_Building_Data_01", tavern.id), At());
        // The 500 held less the 100 of the first cost, taken when the construction starts and not
        // when it ends.
        assertEquals(400, resources.Get(firstCost), At());

        var building = Instance("Test_Building_Data_01");
        assertEquals(-1, building.level, At());
        assertTrue(IsBuilding(building), At());
        assertEquals(0, building.storedResources, At());

        AtClock(10);
        assertTrue(controller.FinishBuild("Test_Building_Data_01"), At());
        assertEquals(0, building.level, At());
    }

    /// <summary>
    /// Only the limit and the duration are replaced; the costs are those the template already has,
    /// and exactly that much is held.
    /// </summary>
    public void testCheckFinished()
    {
        AtClock(0);
        var tavern = Tavern();
        tavern.max_per_main_building_level[0] = 99;
        tavern.build_duration[0] = 2;
        resources.Set(tavern.build_resource_1[0], tavern.build_cost_1[0]);
        resources.Set(tavern.build_resource_2[0], tavern.build_cost_2[0]);

        assertTrue(controller.Create("Test_Building_Data_02", TAVERN), At());

        AtClock(5);
        // The construction started at 0 with 2 seconds to run, so at 5 it is overdue. The call
        // reports this without completing the building.
        var due = controller.CheckBuildCompletion("Test_Building_Data_02");
        assertTrue(due, At());
        // Already due: the seconds left are negative, so finishing at once costs nothing.
        if (due) controller.FinishBuildInstantly("Test_Building_Data_02");

        var building = Instance("Test_Building_Data_02");
        assertEquals(0, building.level, At());
        assertFalse(IsBuilding(building), At());
        assertEquals(0, building.storedResources, At());
        // Production counts from the clock at which the building was finished, 5, and not from 2,
        // when the construction fell due.
        assertEquals(5, building.lastProductionTime, At());
    }

    /// <summary>
    /// Halfway through a 10-second construction the completion check has to answer false and leave
    /// the tavern at level -1, still under construction.
    /// </summary>
    public void testCheckUnfinished()
    {
        AtClock(0);
        WriteRow(Tavern(), 0, 1, WOOD, 100, NONE, 0, 10);
        resources.Set(WOOD, 200);

        assertTrue(controller.Create("Test_Building_Data_03", TAVERN), At());

        AtClock(5);
        assertFalse(controller.CheckBuildCompletion("Test_Building_Data_03"), At());

        var building = Instance("Test_Building_Data_03");
        assertEquals(-1, building.level, At());
        assertTrue(IsBuilding(building), At());
        assertEquals(0, building.storedResources, At());
    }

    public void testUpgrade()
    {
        AtClock(0);
        var tavern = Tavern();
        // Level 0 completes at once, which allows the upgrade to start at clock 0. The entries for
        // level 1 are then written singly, so its limit keeps the value already in the template.
        WriteRow(tavern, 0, 1, WOOD, 100, NONE, 0, 0);
        tavern.build_resource_1[1] = WOOD;
        tavern.build_cost_1[1] = 100;
        tavern.build_resource_2[1] = NONE;
        tavern.build_cost_2[1] = 0;
        tavern.build_duration[1] = 10;
        resources.Set(WOOD, 9999);

        assertTrue(controller.Create("Test_Building_Data_04", TAVERN), At());
        assertTrue(controller.Build("Test_Building_Data_04", 1), At());

        // The upgrade ran from 0 to 10, so it is 10 seconds overdue here. The check still answers
        // true, and the building is raised only by the finishing call that follows.
        AtClock(20);
        assertTrue(controller.CheckBuildCompletion("Test_Building_Data_04"), At());
        assertTrue(controller.FinishBuildInstantly("Test_Building_Data_04"), At());

        var building = Instance("Test_Building_Data_04");
        assertEquals(1, building.level, At());
        assertFalse(IsBuilding(building), At());
    }

    /// <summary>
    /// Runs the same steps as testCreateBuildingWithNoTime and differs only in the name under which
    /// the checks are reported.
    /// </summary>
    public void testCreationWithNoTime() => CheckCreationWithNoTime();

    /// <summary>
    /// "TAVERN" levels 0 and 1 at 100 wood and 10 gold each, level 0 built at once and level 1 in
    /// <paramref name="upgradeDuration"/> seconds; creates "building_01" from 250 wood and 25 gold
    /// and checks that it stands and took its price.
    /// </summary>
    private BuildingDynamicModel CreateTavernAtOnce(int upgradeDuration, PositionRecord at)
    {
        // After the creation 150 wood and 15 gold remain, which pays for the upgrade to level 1
        // and leaves 50 and 5. Both callers check those two amounts.
        var tavern = Tavern();
        WriteRow(tavern, 0, 1, WOOD, 100, GOLD, 10, 0);
        WriteRow(tavern, 1, 1, WOOD, 100, GOLD, 10, upgradeDuration);
        Hold(250, 25);
        AtClock(0);

        assertTrue(controller.Create("building_01", TAVERN), at);
        var building = Instance("building_01");
        assertEquals(0, building.bIsBuilding, at);
        AssertHeld(150, 15, at);
        return building;
    }

    /// <summary>
    /// Build must both charge for and complete a zero-duration upgrade, so the building is no
    /// longer under construction when the call returns.
    /// </summary>
    public void testBuildWithNoTime()
    {
        var building = CreateTavernAtOnce(upgradeDuration: 0, At());

        assertTrue(controller.Build("building_01", 1), At());
        assertEquals(0, building.bIsBuilding, At());
        AssertHeld(50, 5, At());
    }

    /// <summary>
    /// The held amounts are checked before and after the finish, 50 wood and 5 gold both times,
    /// because the upgrade is paid for in full when it starts.
    /// </summary>
    public void testBuildWithMixedTime()
    {
        var building = CreateTavernAtOnce(upgradeDuration: 10, At());

        assertTrue(controller.Build("building_01", 1), At());
        assertEquals(1, building.bIsBuilding, At());
        AssertHeld(50, 5, At());

        AtClock(10);
        assertTrue(controller.FinishBuild("building_01"), At());
        assertEquals(0, building.bIsBuilding, At());
        AssertHeld(50, 5, At());
    }

    /// <summary>
    /// Upgrades the main building without creating it first, so the scenario needs that instance to
    /// be standing already under the id MAIN_BUILDING.
    /// </summary>
    public void testSimpleBuild()
    {
        resources.Set(WOOD, 1000);
        var main = RequireTemplate(MAIN_BUILDING);
        for (var level = 0; level <= 5; level++)
        {
            main.build_cost_1[level] = 0;
            // Reaching level 1 takes 20 seconds, level 2 takes 30, and so on up to 60 for level 5.
            // The running sums 20, 50, 90, 140 and 200 are the clock values used below, so
            // changing this formula means changing them too.
            main.build_duration[level] = 10 * (level + 1);
        }

        assertTrue(controller.Build(MAIN_BUILDING, 1), At());
        // Each finish falls exactly at the end of the construction it completes.
        AtClock(20);
        assertTrue(controller.FinishBuild(MAIN_BUILDING), At());
        assertTrue(controller.Build(MAIN_BUILDING, 2), At());
        AtClock(50);
        assertTrue(controller.FinishBuild(MAIN_BUILDING), At());
        assertTrue(controller.Build(MAIN_BUILDING, 3), At());
        AtClock(90);
        assertTrue(controller.FinishBuild(MAIN_BUILDING), At());
        assertTrue(controller.Build(MAIN_BUILDING, 4), At());
        AtClock(140);
        assertTrue(controller.FinishBuild(MAIN_BUILDING), At());
        assertTrue(controller.Build(MAIN_BUILDING, 5), At());
        AtClock(200);
        assertTrue(controller.FinishBuild(MAIN_BUILDING), At());

        // Asked for only after the five upgrades have been finished, so the main building is at
        // its highest level of this scenario when the new instance is created.
        assertTrue(controller.Create("ID1", SIMPLE_BUILDING), At());
    }
}
