namespace Tarvolin.SelfCheck.Harness;

/// <summary>
/// Runs self-check suites and writes their report. For each suite: a header with its name; then
/// per scenario set-up, the scenario and tear-down, every check printed with its position and the
/// scenario's outcome; last the summary, with one entry per scenario that did not succeed and the
/// counts. A failure never stops the suite: the next scenario runs after a fresh set-up.
/// </summary>
public sealed class SelfCheckRunner
{
    private readonly TextWriter _output;
    private readonly List<SelfCheckCase> _cases = new();

    public SelfCheckRunner(TextWriter output)
    {
        _output = output;
    }

    /// <summary>Adds a suite to run.</summary>
    public void Add(SelfCheckCase suite) => _cases.Add(suite);

    /// <summary>Runs every added suite in order; with a filter, only the scenarios whose name it accepts.</summary>
    public IReadOnlyList<SuiteReport> Run(Func<string, bool>? scenarioFilter = null) =>
        _cases.Select(suite => RunSuite(suite, scenarioFilter)).ToList();

    private SuiteReport RunSuite(SelfCheckCase suite, Func<string, bool>? scenarioFilter)
    {
        _output.WriteLine($"=== {suite.ClassName} ===");
        var results = new List<ScenarioResult>();
        foreach (var method in ScenarioCatalog.MethodsOf(suite.GetType()))
        {
            if (scenarioFilter != null && !scenarioFilter(method.Name)) continue;
            var scenario = (Action)Delegate.CreateDelegate(typeof(Action), suite, method);
            results.Add(RunScenario(suite, method.Name, scenario));
        }
        var report = new SuiteReport(suite.ClassName, results);
        WriteSummary(report);
        return report;
    }

    private ScenarioResult RunScenario(SelfCheckCase suite, string name, Action scenario)
    {
        _output.WriteLine(name);
        var checks = new List<CheckResult>();
        suite.ObserveChecks(check =>
        {
            checks.Add(check);
            _output.WriteLine("  " + check);
        });
        ScenarioResult result;
        try
        {
            suite.setup();
            scenario();
            result = new ScenarioResult(name, checks.Count > 0 ? ScenarioOutcome.Succeeded : ScenarioOutcome.NoChecks, checks);
        }
        catch (CheckFailedException failure)
        {
            result = new ScenarioResult(name, ScenarioOutcome.Failed, checks, failedCheck: failure.Check);
        }
        catch (Exception error)
        {
            result = new ScenarioResult(name, ScenarioOutcome.Error, checks, error: error);
        }
        finally
        {
            suite.ObserveChecks(null);
        }
        result = TearDown(suite, result);
        WriteOutcome(result);
        return result;
    }

    // A tear-down that raises turns an otherwise finished scenario into an error.
    private static ScenarioResult TearDown(SelfCheckCase suite, ScenarioResult result)
    {
        try
        {
            suite.tearDown();
            return result;
        }
        catch (Exception error)
        {
            return result.Outcome == ScenarioOutcome.Error
                ? result
                : new ScenarioResult(result.Name, ScenarioOutcome.Error, result.Checks, error: error);
        }
    }

    private void WriteOutcome(ScenarioResult result)
    {
        switch (result.Outcome)
        {
            case ScenarioOutcome.Succeeded:
                _output.WriteLine($"  -> success ({result.Checks.Count} checks)");
                break;
            case ScenarioOutcome.Failed:
                _output.WriteLine($"  -> FAILURE at check {result.Checks.Count}");
                break;
            case ScenarioOutcome.NoChecks:
                _output.WriteLine("  -> WARNING: the scenario made no check");
                break;
            case ScenarioOutcome.Error:
                _output.WriteLine($"  -> ERROR: {result.Error}");
                break;
        }
    }

    private void WriteSummary(SuiteReport report)
    {
        _output.WriteLine($"--- Summary of {report.ClassName} ---");
        foreach (var scenario in report.Scenarios.Where(scenario => scenario.Outcome != ScenarioOutcome.Succeeded))
        {
            var label = scenario.Outcome switch
            {
                ScenarioOutcome.Failed => "failure",
                ScenarioOutcome.Error => "error",
                _ => "warning",
            };
            var where = scenario.FailedCheck?.Position.ToString() ?? $"{report.ClassName}.{scenario.Name}";
            var why = scenario.Outcome switch
            {
                ScenarioOutcome.Failed => $"{scenario.FailedCheck!.Kind} failed: {scenario.FailedCheck.Description}",
                _ => scenario.Explanation,
            };
            _output.WriteLine($"  {label}: {where}: {why}");
        }
        _output.WriteLine($"Scenarios run: {report.Run}, failed: {report.Failed}, errors: {report.Errors}, " +
            $"without checks: {report.WithoutChecks}, succeeded: {report.Succeeded}");
    }
}
