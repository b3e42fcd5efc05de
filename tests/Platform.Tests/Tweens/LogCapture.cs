using Platform.Diagnostics;

namespace Platform.Tests.Tweens;

/// <summary>Captures engine log entries for the life of a test and restores the previous sink after.</summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    private readonly ILogSink _previous;

    public LogCapture()
    {
        _previous = EngineLog.SetSink(this);
    }

    public List<string> Entries { get; } = new();

    public void Write(LogLevel level, string message, object? context)
    {
        lock (Entries) Entries.Add($"{level}: {message}");
    }

    public void Dispose() => EngineLog.SetSink(_previous);
}
