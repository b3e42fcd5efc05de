using Platform.Diagnostics;

namespace Gym.Tests.Support;

/// <summary>Captures engine log entries for one test and restores the previous sink and switch.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly ILogSink _previous;
    private readonly bool _wasEnabled;
    private readonly List<(LogLevel Level, string Message)> _entries = new();

    public LogCapture()
    {
        _wasEnabled = EngineLog.Enabled;
        EngineLog.Enabled = true;
        _previous = EngineLog.SetSink(this);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get { lock (_entries) return _entries.ToList(); }
    }

    public IEnumerable<string> Messages(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Write(LogLevel level, string message, object? context)
    {
        lock (_entries) _entries.Add((level, message));
    }

    public void Dispose()
    {
        EngineLog.SetSink(_previous);
        EngineLog.Enabled = _wasEnabled;
    }
}

/// <summary>Tests that touch the process-wide engine log run one at a time.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class EngineLogCollection
{
    public const string NAME = "Engine log";
}
