namespace Tarvolin.SelfCheck.Harness;

/// <summary>
/// Raised by a check that does not hold, so that the scenario ends at that check; the runner
/// reports it as a failure, not as an error.
/// </summary>
public sealed class CheckFailedException : Exception
{
    public CheckFailedException(CheckResult check)
        : base($"{check.Kind} failed: {check.Description}")
    {
        Check = check;
    }

    /// <summary>The check that failed, with its position.</summary>
    public CheckResult Check { get; }
}
