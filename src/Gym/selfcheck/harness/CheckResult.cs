namespace Tarvolin.SelfCheck.Harness;

/// <summary>One check as it was made: its kind, whether it held, what it compared and where it stands.</summary>
public sealed record CheckResult(string Kind, bool Passed, string Description, PositionRecord Position)
{
    /// <summary>The line the runner prints for this check.</summary>
    public override string ToString() =>
        $"{(Passed ? "pass" : "FAIL")} {Kind}: {Description}  at {Position.fileName}:{Position.lineNumber}";
}
