/*
 * Turns the self-check scenarios into xUnit cases, so a failure is reported under the scenario's
 * own name. Scenarios pairs a suite key with each listed name, and the theory runs that one
 * scenario through a fresh suite and runner. The name lists are kept by hand, and the last test
 * compares them with what ScenarioCatalog finds in the suites, so a scenario missing from a list
 * is noticed. Another test runs both suites whole and inspects the position stored with each
 * check.
 */
using Tarvolin.SelfCheck.Harness;
using BuildingSuite = Tarvolin.SelfCheck.Buildings.UnitTests;
using RoomSuite = Tarvolin.SelfCheck.Rooms.UnitTests;

namespace Gym.Tests.SelfCheck;

/// <summary>
/// Every scenario of the two self-check suites, one case each, run on the repository's data files
/// through the suites' own runner.
/// </summary>
public class SelfCheckScenarioTests
{
    /// <summary>
    /// The keys are plain strings rather than suite objects, which xUnit can serialize and so show
    /// as separate cases.
    /// </summary>
    public const string BUILDINGS = "buildings";
    public const string ROOMS = "rooms";

    /// <summary>The building suite's scenarios, in the order the suite declares them.</summary>
    public static readonly string[] BUILDING_SCENARIOS =
    [
        "testCreateBuildingInvalidId", "testCreateBuildingUsedId", "testCreateBuildingWithNoTime",
        "testCreateBuildingWithTime", "testBuildingUpgradeLevel", "testCreateVarious", "testUpgradeBuilding",
        "testUpgradeBuildingStillBuilding", "testCreation", "testCheckFinished", "testCheckUnfinished",
        "testUpgrade", "testBoostedProduction", "testRegularProduction", "testTotalProduction", "testProduction",
        "testCombinedProduction", "testCombinedProductionFail", "testCombinedProductionWhenFull",
        "testProductionPrecision", "testInstantBuilding", "testCancelBuilding", "testInstantlyCreationOnlyPremium",
        "testInstantlyCreationWithRegularResources", "testInstantlyCreationWithNoResources",
        "testInstantlyUpgradeWithOnlyPremium", "testInstantlyUpgradeWithRegularResources",
        "testInstantlyUpgradeWithNoResources", "testMixedUpgradeWithNoResources", "testCancelUpgrade",
        "testXpReward", "testWorkerRequiredForCreate", "testWorkerRequiredForCreateFail",
        "testWorkerRequiredForCreateInstant", "testWorkerNotRequiredForCreateInstant", "testWorkerRequiredForBuild",
        "testWorkerRequiredForBuildInstant", "testWorkerRequiredForFinishInstant", "testFreeCreate",
        "testFreeCreateInstantly", "testFreeBuild", "testFreeBuildInstantly", "testCreateInstantlyWhileCreating",
        "testBuildInstantlyWhileBuilding", "testFreeFinishInstantly", "testCreationWithNoTime",
        "testBuildWithNoTime", "testBuildWithMixedTime", "testSimpleBuild", "testProduceWhileCreating",
        "testProductionWithCorruptedBuilding", "testCapacity", "testMaxUpgradeWithBuild",
        "testMaxUpgradeWithFinish", "testClear", "testRemoveResources",
    ];

    /// <summary>The room suite's scenarios, in the order the suite declares them.</summary>
    public static readonly string[] ROOM_SCENARIOS =
    [
        "testInvalidParameters", "testProductionAtStart", "testProductionWithoutWorkers",
        "testProductionWithOneWorker", "testProductionWithVariousWorkers",
    ];

    /// <summary>
    /// Yields 56 building cases followed by 5 room cases, 61 in total. A new scenario gets its case
    /// once its name is in the list.
    /// </summary>
    public static TheoryData<string, string> Scenarios()
    {
        var cases = new TheoryData<string, string>();
        foreach (var name in BUILDING_SCENARIOS) cases.Add(BUILDINGS, name);
        foreach (var name in ROOM_SCENARIOS) cases.Add(ROOMS, name);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void The_scenario_succeeds_on_the_reference_data(string suite, string scenario)
    {
        var output = new StringWriter();
        var runner = new SelfCheckRunner(output);
        // Any key other than BUILDINGS selects the room suite, so a third suite would need a
        // branch here as well as a key.
        runner.Add(suite == BUILDINGS ? new BuildingSuite(SelfCheckContent.Files) : new RoomSuite(SelfCheckContent.Files));

        // The filter leaves at most the named scenario in the single report. Find gives null if
        // the suite has no such scenario, which the next assertion turns into a failure.
        var result = runner.Run(name => name == scenario).Single().Find(scenario);

        Assert.NotNull(result);
        // Uses Assert.True for the sake of its message: the explanation and the whole printed run
        // appear in the test result.
        Assert.True(result.Outcome == ScenarioOutcome.Succeeded, result.Explanation + Environment.NewLine + output);
    }

    [Fact]
    public void Every_check_names_the_scenario_and_suite_that_made_it_also_from_shared_steps()
    {
        var runner = new SelfCheckRunner(new StringWriter());
        runner.Add(new BuildingSuite(SelfCheckContent.Files));
        runner.Add(new RoomSuite(SelfCheckContent.Files));

        foreach (var report in runner.Run())
        {
            // Checks made in helper methods that several scenarios share must carry the name of
            // the running scenario, not of the helper; otherwise a failure line would point to the
            // wrong place.
            Assert.All(report.Scenarios, scenario => Assert.All(scenario.Checks, check =>
            {
                Assert.Equal(scenario.Name, check.Position.methodName);
                Assert.Equal(report.ClassName, check.Position.className);
                Assert.StartsWith("UnitTests", check.Position.fileName);
                Assert.True(check.Position.lineNumber > 0);
            }));
        }
    }

    [Fact]
    public void The_suites_hold_exactly_the_listed_scenarios()
    {
        // The building names are sorted on both sides, so a wrong order in that list goes
        // unnoticed, while a missing, extra or repeated name fails. The room names are compared
        // unsorted, so their order counts too.
        Assert.Equal(BUILDING_SCENARIOS.Order(), ScenarioCatalog.NamesOf(typeof(BuildingSuite)).Order());
        Assert.Equal(ROOM_SCENARIOS, ScenarioCatalog.NamesOf(typeof(RoomSuite)));
    }
}
