namespace Tarvolin.SelfCheck.Harness;

/// <summary>How a scenario ended.</summary>
public enum ScenarioOutcome
{
    /// <summary>Made at least one check, and every check held.</summary>
    Succeeded,
    /// <summary>A check did not hold; the scenario ended at that check.</summary>
    Failed,
    /// <summary>Set-up or the scenario raised an error other than a failed check.</summary>
    Error,
    /// <summary>Returned without making a check: a warning, not a success.</summary>
    NoChecks,
}
