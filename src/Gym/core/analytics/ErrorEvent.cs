namespace Tarvolin.Core.Analytics;

/// <summary>
/// An error worth knowing in production ("MISSING_STATIC", "ASSERTION_FAILED", "CATCH SAVE", ...).
/// </summary>
public sealed class ErrorEvent : IAnalyticsEvent
{
    /// <summary>How bad the error is; the numbers are the services' own.</summary>
    public enum ESeverity
    {
        Info = 0,
        Warning = 1,
        Error = 2,
        Critical = 3,
        Debug = 4,
    }

    public string Name { get; }
    public ESeverity Severity { get; }
    public string Message { get; }

    public ErrorEvent(string name, ESeverity severity, string message)
    {
        Name = name ?? string.Empty;
        Severity = severity;
        Message = message ?? string.Empty;
    }

    public override string ToString() => $"{Name} ({Severity}): {Message}";
}
