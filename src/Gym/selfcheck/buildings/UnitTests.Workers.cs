/*
 * Checks how building operations charge wood, gems and a builder when a template names a required
 * worker, and what changes when the spending argument is false. Each scenario writes its prices
 * into the tavern template, sets exact holdings, runs create, build and finish calls on one
 * instance, and reads the warehouse after each step. Ordinary construction holds the builder from
 * its start until its finish, while instant creation and instant upgrades leave the builder count
 * as it was. The template must be written before the first controller call, and the clock moved to
 * the due time before an ordinary finish.
 */
using BuildingRules;
using System.Runtime.CompilerServices;
using Tarvolin.Template;

namespace Tarvolin.SelfCheck.Buildings;

// The worker rules, and the operations run with spending switched off.
public sealed partial class UnitTests
{
    /// <summary>
    /// Passed as the last argument of the controller's operations to switch their spending off;
    /// without it they charge the price. It does not waive the builder, which a timed construction
    /// still takes.
    /// </summary>
    private const bool FREE = false;

    /// <summary>"TAVERN" needing a builder: one per main-building level, level 0 for 100 wood and 10 seconds.</summary>
    private BuildingStaticModel WriteOneLevelTavern()
    {
        // Construction starts from clock 0, so the scenarios can finish level 0 at exactly 10.
        AtClock(0);
        var tavern = Tavern();
        tavern.max_per_main_building_level[0] = 1;
        // The limit for level 1 is set here too, so WriteTwoLevelTavern only has to add that
        // level's price and duration.
        tavern.max_per_main_building_level[1] = 1;
        tavern.build_resource_1[0] = WOOD;
        tavern.build_cost_1[0] = 100;
        tavern.build_duration[0] = 10;
        // The worker is a property of the whole template, not of a level, so upgrades to level 1
        // need the builder as well.
        tavern.worker_required = BUILDER;
        return tavern;
    }

    /// <summary>The one-level tavern with level 1 for 200 wood and 20 seconds.</summary>
    private void WriteTwoLevelTavern()
    {
        var tavern = WriteOneLevelTavern();
        tavern.build_resource_1[1] = WOOD;
        tavern.build_cost_1[1] = 200;
        tavern.build_duration[1] = 20;
    }

    public void testWorkerRequiredForCreate()
    {
        WriteOneLevelTavern();
        resources.Set(WOOD, 100);
        resources.Set(BUILDER, 1);

        assertTrue(controller.Create(INSTANT_ID, TAVERN), At());
        assertEquals(0, resources.Get(WOOD), At());
        assertEquals(0, resources.Get(BUILDER), At());

        // Started at 0 with a duration of 10, the construction is due now. Finishing gives back
        // the builder but not the wood.
        AtClock(10);
        assertTrue(controller.FinishBuild(INSTANT_ID), At());
        assertEquals(0, resources.Get(WOOD), At());
        assertEquals(1, resources.Get(BUILDER), At());
    }

    public void testWorkerRequiredForCreateFail()
    {
        WriteOneLevelTavern();
        resources.Set(WOOD, 100);
        resources.Set(BUILDER, 0);

        // The wood would suffice, so the missing builder alone causes the refusal, and the refusal
        // must leave the wood unspent.
        assertFalse(controller.Create(INSTANT_ID, TAVERN), At());
        assertEquals(100, resources.Get(WOOD), At());
        assertEquals(0, resources.Get(BUILDER), At());
    }

    public void testWorkerRequiredForCreateInstant()
    {
        WriteOneLevelTavern();
        resources.Set(WOOD, 100);
        resources.Set(BUILDER, 1);
        resources.Set(GEMS, 2);

        // The 2 gems replace both the 100 wood and the 10 seconds: the wood stays at 100 and the
        // gems fall to exactly 0.
        assertTrue(controller.CreateInstantly(INSTANT_ID, TAVERN), At());
        assertEquals(100, resources.Get(WOOD), At());
        assertEquals(0, resources.Get(GEMS), At());
        assertEquals(1, resources.Get(BUILDER), At());
    }

    /// <summary>
    /// Same purchase as the previous scenario but with no builder held, which shows that instant
    /// creation does not need one at all rather than taking and returning it.
    /// </summary>
    public void testWorkerNotRequiredForCreateInstant()
    {
        WriteOneLevelTavern();
        resources.Set(WOOD, 100);
        resources.Set(BUILDER, 0);
        resources.Set(GEMS, 2);

        assertTrue(controller.CreateInstantly(INSTANT_ID, TAVERN), At());
        assertEquals(100, resources.Get(WOOD), At());
        assertEquals(0, resources.Get(GEMS), At());
        assertEquals(0, resources.Get(BUILDER), At());
    }

    public void testWorkerRequiredForBuild()
    {
        WriteTwoLevelTavern();
        resources.Set(WOOD, 300);
        resources.Set(BUILDER, 1);

        assertTrue(controller.Create(INSTANT_ID, TAVERN), At());
        assertEquals(200, resources.Get(WOOD), At());
        assertEquals(0, resources.Get(BUILDER), At());

        AtClock(10);
        assertTrue(controller.FinishBuild(INSTANT_ID), At());
        assertEquals(200, resources.Get(WOOD), At());
        assertEquals(1, resources.Get(BUILDER), At());

        // The upgrade can only start because finishing level 0 returned the single builder. It
        // spends the remaining 200 wood and, begun at 10 with a duration of 20, is due at 30.
        assertTrue(controller.Build(INSTANT_ID, 1), At());
        assertEquals(0, resources.Get(WOOD), At());
        assertEquals(0, resources.Get(BUILDER), At());

        AtClock(30);
        assertTrue(controller.FinishBuild(INSTANT_ID), At());
        assertEquals(0, resources.Get(WOOD), At());
        assertEquals(1, resources.Get(BUILDER), At());
    }

    public void testWorkerRequiredForBuildInstant()
    {
        WriteTwoLevelTavern();
        resources.Set(WOOD, 300);
        resources.Set(GEMS, 4);
        resources.Set(BUILDER, 1);

        assertTrue(controller.Create(INSTANT_ID, TAVERN), At());
        assertEquals(200, resources.Get(WOOD), At());
        assertEquals(4, resources.Get(GEMS), At());
        assertEquals(0, resources.Get(BUILDER), At());

        AtClock(10);
        assertTrue(controller.FinishBuild(INSTANT_ID), At());
        assertEquals(200, resources.Get(WOOD), At());
        assertEquals(4, resources.Get(GEMS), At());
        assertEquals(1, resources.Get(BUILDER), At());

        // Level 1 costs 200 wood and 20 seconds, twice level 0 in both, and its instant price is 4
        // gems against 2. Wood and builder stay untouched.
        assertTrue(controller.BuildInstantly(INSTANT_ID, 1), At());
        assertEquals(200, resources.Get(WOOD), At());
        assertEquals(0, resources.Get(GEMS), At());
        assertEquals(1, resources.Get(BUILDER), At());
    }

    /// <summary>
    /// Finishing early charges gems for the remaining time only, because the wood was already paid
    /// when the upgrade began.
    /// </summary>
    public void testWorkerRequiredForFinishInstant()
    {
        WriteTwoLevelTavern();
        resources.Set(WOOD, 300);
        resources.Set(GEMS, 1);
        resources.Set(BUILDER, 1);

        assertTrue(controller.Create(INSTANT_ID, TAVERN), At());
        assertEquals(200, resources.Get(WOOD), At());
        assertEquals(1, resources.Get(GEMS), At());
        assertEquals(0, resources.Get(BUILDER), At());

        AtClock(10);
        assertTrue(controller.FinishBuild(INSTANT_ID), At());
        assertEquals(200, resources.Get(WOOD), At());
        assertEquals(1, resources.Get(GEMS), At());
        assertEquals(1, resources.Get(BUILDER), At());

        assertTrue(controller.Build(INSTANT_ID, 1), At());
        assertEquals(0, resources.Get(WOOD), At());
        assertEquals(1, resources.Get(GEMS), At());
        assertEquals(0, resources.Get(BUILDER), At());

        // 10 of the 20 seconds are left.
        AtClock(20);
        // The 10 seconds left cost the 1 gem held, and the builder comes back just as with an
        // ordinary finish.
        assertTrue(controller.FinishBuildInstantly(INSTANT_ID), At());
        assertEquals(0, resources.Get(WOOD), At());
        assertEquals(0, resources.Get(GEMS), At());
        assertEquals(1, resources.Get(BUILDER), At());
    }

    public void testFreeCreate()
    {
        WriteTwoLevelTavern();
        resources.Set(WOOD, 300);
        resources.Set(BUILDER, 1);

        // Only the price is waived: the wood stays at 300, yet the builder is occupied until the
        // finish at 10.
        assertTrue(controller.Create(INSTANT_ID, TAVERN, FREE), At());
        assertEquals(300, resources.Get(WOOD), At());
        assertEquals(0, resources.Get(BUILDER), At());

        AtClock(10);
        assertTrue(controller.FinishBuild(INSTANT_ID), At());
        assertEquals(300, resources.Get(WOOD), At());
        assertEquals(1, resources.Get(BUILDER), At());
    }

    /// <summary>Two-level tavern, 300 wood, 2 gems and 1 builder held, then a free instant creation.</summary>
    private void CreateInstantlyForFree([CallerMemberName] string scenario = "")
    {
        // The caller's name travels in the scenario parameter, so a failure in this shared
        // sequence is reported under the test that ran it. On return the clock is still 0 and the
        // tavern stands at level 0 with all holdings intact, which the upgrade scenarios rely on.
        WriteTwoLevelTavern();
        resources.Set(WOOD, 300);
        resources.Set(GEMS, 2);
        resources.Set(BUILDER, 1);

        assertTrue(controller.CreateInstantly(INSTANT_ID, TAVERN, FREE), For(scenario));
        assertEquals(300, resources.Get(WOOD), For(scenario));
        assertEquals(2, resources.Get(GEMS), For(scenario));
        assertEquals(1, resources.Get(BUILDER), For(scenario));
    }

    public void testFreeCreateInstantly() => CreateInstantlyForFree();

    public void testFreeBuild()
    {
        CreateInstantlyForFree();

        assertTrue(controller.Build(INSTANT_ID, 1, FREE), At());
        assertEquals(300, resources.Get(WOOD), At());
        assertEquals(2, resources.Get(GEMS), At());
        assertEquals(0, resources.Get(BUILDER), At());

        // The creation took no time, so the upgrade began at 0 and its 20 seconds end here.
        AtClock(20);
        assertTrue(controller.FinishBuild(INSTANT_ID), At());
        assertEquals(300, resources.Get(WOOD), At());
        assertEquals(2, resources.Get(GEMS), At());
        assertEquals(1, resources.Get(BUILDER), At());
    }

    public void testFreeBuildInstantly()
    {
        CreateInstantlyForFree();

        // With spending off and no construction time to wait for, neither wood, gems nor builder
        // change.
        assertTrue(controller.BuildInstantly(INSTANT_ID, 1, FREE), At());
        assertEquals(300, resources.Get(WOOD), At());
        assertEquals(2, resources.Get(GEMS), At());
        assertEquals(1, resources.Get(BUILDER), At());
    }

    public void testFreeFinishInstantly()
    {
        CreateInstantlyForFree();

        // The upgrade between the two free operations pays its 200 wood.
        assertTrue(controller.Build(INSTANT_ID, 1), At());
        assertEquals(100, resources.Get(WOOD), At());
        assertEquals(2, resources.Get(GEMS), At());
        assertEquals(0, resources.Get(BUILDER), At());

        AtClock(10);
        // Halfway through the 20 seconds a paid finish would cost 1 gem, as in
        // testWorkerRequiredForFinishInstant. Here both gems remain, and the builder is still
        // released.
        assertTrue(controller.FinishBuildInstantly(INSTANT_ID, FREE), At());
        assertEquals(100, resources.Get(WOOD), At());
        assertEquals(2, resources.Get(GEMS), At());
        assertEquals(1, resources.Get(BUILDER), At());
    }
}
