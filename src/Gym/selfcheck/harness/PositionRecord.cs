namespace Tarvolin.SelfCheck.Harness;

/// <summary>
/// Where a check stands: the scenario that made it, the suite, the source file of the suite
/// and the line of the check. Built at the check; the runner shows it when the check fails.
/// </summary>
public sealed record PositionRecord(string methodName, string className, string fileName, int lineNumber)
{
    /// <summary>"file:line class.method", the form the runner prints.</summary>
    public override string ToString() => $"{fileName}:{lineNumber} {className}.{methodName}";
}
