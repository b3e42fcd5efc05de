/*
 * Checks that the instant operations charge premium currency, leave wood and gold alone and
 * complete within the call. The first scenario works out single prices from the gems that go
 * missing. The others run through two parameterised checks, which set the row, the holdings and
 * the premium amount, perform the operation and compare everything afterwards. A refused operation
 * must change neither the holdings nor the building.
 */
using System.Runtime.CompilerServices;

namespace Tarvolin.SelfCheck.Buildings;

// Instant creation, upgrade and finishing, paid in premium currency alone.
public sealed partial class UnitTests
{
    /// <summary>
    /// Shared with the cancelling and builder scenarios of this class, not only the instant ones.
    /// </summary>
    private const string INSTANT_ID = "Test_Building_01";

    /// <summary>
    /// The gem count is set afresh before each priced step, so each price can be read as a
    /// difference: 500 to 498 means 2 for 100 wood and 10 seconds.
    /// </summary>
    public void testInstantBuilding()
    {
        AtClock(0);
        var tavern = Tavern();
        tavern.max_per_main_building_level[0] = 999;
        tavern.build_resource_1[0] = WOOD;
        tavern.build_cost_1[0] = 100;
        tavern.build_resource_2[0] = NONE;
        tavern.build_cost_2[0] = 0;
        resources.Set(WOOD, 99999);
        SetPremium(99999);
        tavern.build_resource_1[0] = WOOD;
        tavern.build_cost_1[0] = 100;
        tavern.build_resource_2[0] = NONE;
        tavern.build_cost_2[0] = 0;
        tavern.build_duration[0] = 10;
        resources.Set(GEMS, 500);

        assertTrue(controller.CreateInstantly("Test_Building_Data_01", TAVERN), At());
        assertEquals(498, resources.Get(GEMS), At());

        // The level argument 0 prices the upgrade from the entries at index 0: 2, like the creation.
        tavern.build_duration[1] = 10;
        resources.Set(GEMS, 500);
        assertTrue(controller.BuildInstantly("Test_Building_Data_01", 0), At());
        assertEquals(498, resources.Get(GEMS), At());

        // A zero duration completes the creation at once, so no construction is left to finish.
        tavern.build_duration[0] = 0;
        resources.Set(GEMS, 500);
        assertTrue(controller.Create("Test_Building_Data_02", TAVERN), At());
        // The call must return false and charge nothing, hence the full 500 gems below.
        assertFalse(controller.FinishBuildInstantly("Test_Building_Data_02"), At());
        assertEquals(500, resources.Get(GEMS), At());

        tavern.build_duration[0] = 0;
        resources.Set(GEMS, 500);
        assertTrue(controller.CreateInstantly("Test_Building_Data_03", TAVERN), At());
        var building = Instance("Test_Building_Data_03");
        assertEquals(0, building.bIsBuilding, At());
        assertEquals(0, building.level, At());
        // With no time to pay for, the 100 wood alone cost 1 gem, against 2 when the duration was
        // 10 seconds.
        assertEquals(499, resources.Get(GEMS), At());

        // Exactly the level-1 price that the engine computes from the data file's level-1 costs.
        tavern.build_duration[1] = 0;
        // The price is worked out from the template as it stands, so the duration has to be zeroed
        // before this call. Holding exactly that amount and ending at 0 shows that the upgrade
        // charges the calculated price.
        resources.Set(GEMS, controller.CalculateBuildPremiumCost("Test_Building_Data_03", 1));
        assertTrue(controller.BuildInstantly("Test_Building_Data_03", 1), At());
        assertEquals(0, resources.Get(GEMS), At());
    }

    /// <summary>"TAVERN" at the given levels: one allowed, 100 wood and 1000 gold, 40 seconds; priced 10 gems.</summary>
    private void WriteInstantTavern(params int[] levels)
    {
        // The 10 gems are the engine's result for this row, not a value set here. A change to the
        // costs or the duration shifts the premium amounts expected by the scenarios below.
        var tavern = Tavern();
        foreach (var level in levels) WriteRow(tavern, level, 1, WOOD, 100, GOLD, 1000, 40);
    }

    /// <summary>
    /// The same wood and gold are expected after the call as before it, whether or not the creation
    /// succeeds. Only the premium amount may fall, and a refusal must leave no instance under the
    /// id.
    /// </summary>
    private void CheckInstantCreation(int wood, int gold, int premium, bool created, int premiumAfter,
        [CallerMemberName] string scenario = "")
    {
        AtClock(0);
        WriteInstantTavern(0);
        Hold(wood, gold);
        SetPremium(premium);

        var result = controller.CreateInstantly(INSTANT_ID, TAVERN);
        var building = controller.GetData(INSTANT_ID);
        if (created)
        {
            assertFalse(building == null, For(scenario));
            assertTrue(result, For(scenario));
            assertFalse(IsBuilding(building!), For(scenario));
        }
        else
        {
            assertTrue(building == null, For(scenario));
            assertFalse(result, For(scenario));
        }
        AssertHeld(wood, gold, premiumAfter, For(scenario));
    }

    public void testInstantlyCreationOnlyPremium() => CheckInstantCreation(0, 0, 10, true, 0);

    public void testInstantlyCreationWithRegularResources() => CheckInstantCreation(100, 1000, 10, true, 0);

    /// <summary>
    /// The wood and gold would pay for a regular creation, but 5 premium is below the price of 10
    /// and the shortfall is not made up from them.
    /// </summary>
    public void testInstantlyCreationWithNoResources() => CheckInstantCreation(100, 1000, 5, false, 5);

    /// <summary>
    /// The creation is itself instant and takes 10 premium first, so callers must pass at least 10.
    /// What is left decides the upgrade: 20 leaves 10, which is enough, while 10 leaves 0 and the
    /// building stays at level 0.
    /// </summary>
    private void CheckInstantUpgrade(int wood, int gold, int premium, bool upgraded, int levelAfter, int premiumAfter,
        [CallerMemberName] string scenario = "")
    {
        AtClock(0);
        WriteInstantTavern(0, 1);
        Hold(wood, gold);
        SetPremium(premium);

        var building = AssertCreated(controller.CreateInstantly(INSTANT_ID, TAVERN), INSTANT_ID, For(scenario));
        AssertState(building, underConstruction: false, level: 0, wood, gold, premium - 10, For(scenario));

        var result = controller.BuildInstantly(INSTANT_ID, 1);
        if (upgraded) assertTrue(result, For(scenario));
        else assertFalse(result, For(scenario));
        AssertState(building, underConstruction: false, levelAfter, wood, gold, premiumAfter, For(scenario));
    }

    public void testInstantlyUpgradeWithOnlyPremium() => CheckInstantUpgrade(0, 0, 20, true, 1, 0);

    public void testInstantlyUpgradeWithRegularResources() => CheckInstantUpgrade(200, 2000, 20, true, 1, 0);

    public void testInstantlyUpgradeWithNoResources() => CheckInstantUpgrade(200, 2000, 10, false, 0, 0);

    /// <summary>
    /// The creation is paid for in wood and gold and waits its 40 seconds, so the 10 premium are
    /// still whole when the instant upgrade needs all of them.
    /// </summary>
    public void testMixedUpgradeWithNoResources()
    {
        AtClock(0);
        WriteInstantTavern(0, 1);
        Hold(100, 1000);
        SetPremium(10);

        var building = AssertCreated(controller.Create(INSTANT_ID, TAVERN), INSTANT_ID, At());
        AssertState(building, underConstruction: true, level: -1, wood: 0, gold: 0, premium: 10, At());

        AtClock(40);
        assertTrue(controller.FinishBuild(INSTANT_ID), At());
        AssertState(building, underConstruction: false, level: 0, wood: 0, gold: 0, premium: 10, At());

        // Lacking wood and gold, the upgrade is paid in premium currency alone.
        assertTrue(controller.BuildInstantly(INSTANT_ID, 1), At());
        AssertState(building, underConstruction: false, level: 1, wood: 0, gold: 0, premium: 0, At());
    }
}
