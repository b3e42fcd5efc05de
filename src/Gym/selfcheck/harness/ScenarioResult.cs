namespace Tarvolin.SelfCheck.Harness;

/// <summary>What one scenario run left: its outcome, the checks it made and, when it did not succeed, why.</summary>
public sealed class ScenarioResult
{
    public ScenarioResult(string name, ScenarioOutcome outcome, IReadOnlyList<CheckResult> checks,
        CheckResult? failedCheck = null, Exception? error = null)
    {
        Name = name;
        Outcome = outcome;
        Checks = checks;
        FailedCheck = failedCheck;
        Error = error;
    }

    public string Name { get; }
    public ScenarioOutcome Outcome { get; }
    /// <summary>Every check made, in order, the failed one last.</summary>
    public IReadOnlyList<CheckResult> Checks { get; }
    /// <summary>The check that ended a failed scenario.</summary>
    public CheckResult? FailedCheck { get; }
    /// <summary>The error that ended a scenario as an error.</summary>
    public Exception? Error { get; }

    /// <summary>One line that says why the scenario did not succeed, empty when it did.</summary>
    public string Explanation => Outcome switch
    {
        ScenarioOutcome.Failed => $"{FailedCheck!.Position}: {FailedCheck.Kind} failed: {FailedCheck.Description}",
        ScenarioOutcome.Error => $"{Error!.GetType().Name}: {Error.Message}",
        ScenarioOutcome.NoChecks => "made no check",
        _ => "",
    };
}
