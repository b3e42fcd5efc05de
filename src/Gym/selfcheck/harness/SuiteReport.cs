namespace Tarvolin.SelfCheck.Harness;

/// <summary>The results of one suite's run, scenario by scenario, with the counts of the summary.</summary>
public sealed class SuiteReport
{
    public SuiteReport(string className, IReadOnlyList<ScenarioResult> scenarios)
    {
        ClassName = className;
        Scenarios = scenarios;
    }

    public string ClassName { get; }
    public IReadOnlyList<ScenarioResult> Scenarios { get; }

    public int Run => Scenarios.Count;
    public int Succeeded => Count(ScenarioOutcome.Succeeded);
    public int Failed => Count(ScenarioOutcome.Failed);
    public int Errors => Count(ScenarioOutcome.Error);
    public int WithoutChecks => Count(ScenarioOutcome.NoChecks);

    /// <summary>True when every scenario run succeeded; a scenario without checks is no success.</summary>
    public bool AllSucceeded => Succeeded == Run;

    /// <summary>The result of the named scenario, or null when it did not run.</summary>
    public ScenarioResult? Find(string scenarioName) =>
        Scenarios.FirstOrDefault(scenario => scenario.Name == scenarioName);

    private int Count(ScenarioOutcome outcome) => Scenarios.Count(scenario => scenario.Outcome == outcome);
}
