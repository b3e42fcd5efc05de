/*
 * Drives SelfCheckRunner with two small in-memory suites and checks the reports it returns and the
 * text it prints. SampleSuite has one scenario for each way to end and records what ran, while
 * BrokenSetupSuite fails before a scenario body starts. RunSample is the shared path: it adds a
 * suite to a new runner, runs it and hands back the report with the printed text. A test that
 * needs the recorded steps or counters creates the suite itself and keeps the reference.
 */
using Tarvolin.SelfCheck.Harness;

namespace Gym.Tests.SelfCheck.Harness;

public class SelfCheckRunnerTests
{
    /// <summary>A small suite whose scenarios show each way a scenario can end.</summary>
    private sealed class SampleSuite : SelfCheckCase
    {
        /// <summary>
        /// Collects setup calls and markers in the order they happen, so a test can tell which code
        /// ran and which did not.
        /// </summary>
        public readonly List<string> Steps = new();
        public int Setups;
        public int TearDowns;

        public override string ClassName => "sample.Suite";

        public override void setup()
        {
            Setups++;
            Steps.Add("setup");
        }

        public override void tearDown() => TearDowns++;

        public void testPasses()
        {
            assertTrue(true, At());
            // A double against an int passes because numbers compare by value; the report test
            // looks for this check printed as <96>.
            assertEquals(96.0, 96, At());
        }

        public void testFailsAtSecondCheck()
        {
            assertFalse(false, At());
            // This is the check meant to fail. The marker and the passing check after it are
            // reached only if a failed check does not end the method.
            assertEquals(3, 4, At());
            Steps.Add("after the failed check");
            assertTrue(true, At());
        }

        /// <summary>
        /// Empty on purpose: without a check the scenario must end as NoChecks, not as a success.
        /// </summary>
        public void testMakesNoCheck()
        {
        }

        public void testThrows() => throw new InvalidOperationException("broken engine");

        /// <summary>
        /// This method and the next are public near misses: one lacks the test prefix, the other
        /// takes a parameter. If the runner picked up either one, its marker would appear in Steps.
        /// </summary>
        public void helperIsNoScenario() => Steps.Add("helper ran");

        public void testWithArgument(int value) => Steps.Add("argument " + value);
    }

    private static (SuiteReport Report, string Output) RunSample(SampleSuite suite)
    {
        var output = new StringWriter();
        var runner = new SelfCheckRunner(output);
        runner.Add(suite);
        // Single holds because one suite was added and yields one report. The output is read after
        // Run has finished, since tuple elements are evaluated from left to right.
        return (runner.Run().Single(), output.ToString());
    }

    [Fact]
    public void Each_scenario_ends_as_success_failure_warning_or_error()
    {
        var (report, _) = RunSample(new SampleSuite());

        // The comparison is ordered, so scenarios must be reported in the order the suite declares
        // them.
        Assert.Equal(
            new[] { "testPasses", "testFailsAtSecondCheck", "testMakesNoCheck", "testThrows" },
            report.Scenarios.Select(scenario => scenario.Name));
        Assert.Equal(ScenarioOutcome.Succeeded, report.Find("testPasses")!.Outcome);
        Assert.Equal(ScenarioOutcome.Failed, report.Find("testFailsAtSecondCheck")!.Outcome);
        Assert.Equal(ScenarioOutcome.NoChecks, report.Find("testMakesNoCheck")!.Outcome);
        Assert.Equal(ScenarioOutcome.Error, report.Find("testThrows")!.Outcome);
        // Four scenarios ran and each outcome counts one of them, so the last four numbers add up
        // to the first.
        Assert.Equal((4, 1, 1, 1, 1), (report.Run, report.Succeeded, report.Failed, report.WithoutChecks, report.Errors));
        Assert.False(report.AllSucceeded);
    }

    [Fact]
    public void A_failed_check_ends_its_scenario_and_the_next_scenario_runs_after_a_fresh_setup()
    {
        var suite = new SampleSuite();

        var (report, _) = RunSample(suite);

        var failed = report.Find("testFailsAtSecondCheck")!;
        Assert.DoesNotContain("after the failed check", suite.Steps);
        // The two checks are the passing assertFalse and the failing assertEquals; a failed check
        // is recorded as well, and the later assertTrue is not reached.
        Assert.Equal(2, failed.Checks.Count);
        Assert.Equal("expected <3> but was <4>", failed.FailedCheck!.Description);
        // Four scenarios give four setups and four tear-downs, so tearDown also runs after a
        // scenario that failed or threw.
        Assert.Equal((4, 4), (suite.Setups, suite.TearDowns));
    }

    [Fact]
    public void Only_public_methods_named_test_without_arguments_are_scenarios()
    {
        var suite = new SampleSuite();

        RunSample(suite);

        Assert.DoesNotContain("helper ran", suite.Steps);
        Assert.DoesNotContain(suite.Steps, step => step.StartsWith("argument", StringComparison.Ordinal));
    }

    [Fact]
    public void The_report_prints_each_check_with_its_position_and_a_summary_of_what_did_not_succeed()
    {
        var (_, output) = RunSample(new SampleSuite());
        var lines = output.Split(Environment.NewLine);

        Assert.Equal("=== sample.Suite ===", lines[0]);
        Assert.Contains(lines, line => line.StartsWith("  pass assertEquals: <96>  at SelfCheckRunnerTests:", StringComparison.Ordinal));
        // Assert.Single returns the matching line and fails if there are several, which also
        // proves that one failure is printed once.
        var failure = Assert.Single(lines, line => line.StartsWith("  failure: ", StringComparison.Ordinal));
        Assert.Matches(@"^  failure: SelfCheckRunnerTests:\d+ sample\.Suite\.testFailsAtSecondCheck: assertEquals failed: expected <3> but was <4>$", failure);
        Assert.Contains("  warning: sample.Suite.testMakesNoCheck: made no check", lines);
        Assert.Contains(lines, line => line.StartsWith("  error: sample.Suite.testThrows: InvalidOperationException: broken engine", StringComparison.Ordinal));
        // The output ends with a line break, so Split leaves an empty last element and the summary
        // is the one before it.
        Assert.Equal("Scenarios run: 4, failed: 1, errors: 1, without checks: 1, succeeded: 1", lines[^2]);
    }

    [Fact]
    public void An_error_is_reported_with_its_text_and_call_stack()
    {
        var (report, output) = RunSample(new SampleSuite());

        var error = report.Find("testThrows")!.Error!;
        Assert.IsType<InvalidOperationException>(error);
        Assert.Contains("-> ERROR: System.InvalidOperationException: broken engine", output);
        // Searches only from the error marker onwards, so a mention of the scenario name earlier
        // in the output cannot satisfy the check.
        Assert.Contains(nameof(SampleSuite.testThrows), output[output.IndexOf("-> ERROR", StringComparison.Ordinal)..]);
    }

    [Fact]
    public void A_filter_runs_only_the_named_scenarios()
    {
        var output = new StringWriter();
        var runner = new SelfCheckRunner(output);
        runner.Add(new SampleSuite());

        // The filter receives the bare method name, without the class name. Scenarios it rejects
        // are left out of the report altogether, which is why AllSucceeded can be true here.
        var report = runner.Run(name => name == "testPasses").Single();

        Assert.Equal("testPasses", Assert.Single(report.Scenarios).Name);
        Assert.True(report.AllSucceeded);
    }

    /// <summary>A suite whose set-up raises, as a missing data file makes it.</summary>
    private sealed class BrokenSetupSuite : SelfCheckCase
    {
        public override string ClassName => "sample.Broken";
        public override void setup() => throw new FileNotFoundException("data file missing");
        public void testOne() => assertTrue(true, At());
        public void testTwo() => assertTrue(true, At());
    }

    [Fact]
    public void A_setup_that_raises_makes_every_scenario_an_error()
    {
        var runner = new SelfCheckRunner(new StringWriter());
        runner.Add(new BrokenSetupSuite());

        var report = runner.Run().Single();

        Assert.All(report.Scenarios, scenario => Assert.Equal(ScenarioOutcome.Error, scenario.Outcome));
        Assert.All(report.Scenarios, scenario => Assert.Empty(scenario.Checks));
        // Assert.All passes on an empty collection, so this count is what proves that both
        // scenarios were reported.
        Assert.Equal(2, report.Errors);
    }
}
