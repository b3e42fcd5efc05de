/*
 * Routes engine log entries to the capture active on the writing thread, or to the earlier sink
 * when there is none. The routing sink is installed once per process and stays; captures then just
 * swap the thread's current one.
 */
using Platform.Diagnostics;

namespace Platform.Tests.Hosting;

/// <summary>
/// Captures engine log entries written on this thread while alive (other tests running in parallel
/// write to their own threads' captures).
/// </summary>
public sealed class LogCapture : IDisposable
{
    private static readonly ThreadLocal<LogCapture?> _current = new();
    private static readonly object _installLock = new();
    private static bool _installed;
    private readonly LogCapture? _previous;

    public LogCapture()
    {
        lock (_installLock)
        {
            if (!_installed)
            {
                // The inner call puts in a console sink for a moment to get hold of the sink in
                // place, which becomes the fallback.
                EngineLog.SetSink(new RoutingSink(EngineLog.SetSink(new ConsoleLogSink())));
                _installed = true;
            }
        }
        _previous = _current.Value;
        _current.Value = this;
    }

    public List<(LogLevel Level, string Message)> Entries { get; } = new();

    /// <summary>
    /// Restores the capture it replaced, so nested captures must be disposed in reverse order and
    /// on the thread that made them.
    /// </summary>
    public void Dispose() => _current.Value = _previous;

    private sealed class RoutingSink(ILogSink fallback) : ILogSink
    {
        public void Write(LogLevel level, string message, object? context)
        {
            var capture = _current.Value;
            if (capture is null)
            {
                fallback.Write(level, message, context);
                return;
            }
            lock (capture.Entries) capture.Entries.Add((level, message));
        }
    }
}
