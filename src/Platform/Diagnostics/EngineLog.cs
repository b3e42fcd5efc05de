namespace Platform.Diagnostics;

/// <summary>Severity of an engine log entry.</summary>
public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>Where engine log entries go. The default writes to the console.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message, object? context);
}

/// <summary>Writes entries to standard error with a level prefix.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message, object? context)
    {
        var prefix = level switch
        {
            LogLevel.Warning => "[warn] ",
            LogLevel.Error => "[error] ",
            LogLevel.Exception => "[exception] ",
            _ => "[info] ",
        };
        Console.Error.WriteLine(context is null ? prefix + message : $"{prefix}{message} ({context})");
    }
}

/// <summary>
/// The engine's logger: one process-wide switchable sink. It is platform-host state (like the
/// frame clock), the only logger the core framework writes to directly; the game's code goes
/// through its own facade on top of it. Turning it off drops entries without formatting them.
/// </summary>
public static class EngineLog
{
    private static volatile ILogSink _sink = new ConsoleLogSink();
    private static volatile bool _enabled = true;

    /// <summary>Whether entries are written at all.</summary>
    public static bool Enabled { get => _enabled; set => _enabled = value; }

    /// <summary>Whether this is a development build (a DEBUG compilation of the platform).</summary>
#if DEBUG
    public static bool IsDevelopmentBuild => true;
#else
    public static bool IsDevelopmentBuild => false;
#endif

    /// <summary>Replaces the sink (tests capture entries this way); returns the previous one.</summary>
    public static ILogSink SetSink(ILogSink sink)
    {
        var previous = _sink;
        _sink = sink;
        return previous;
    }

    public static void Log(string message, object? context = null) => Write(LogLevel.Info, message, context);
    public static void LogWarning(string message, object? context = null) => Write(LogLevel.Warning, message, context);
    public static void LogError(string message, object? context = null) => Write(LogLevel.Error, message, context);
    public static void LogException(Exception exception, object? context = null) => Write(LogLevel.Exception, exception.ToString(), context);

    private static void Write(LogLevel level, string message, object? context)
    {
        if (!_enabled) return;
        _sink.Write(level, message, context);
    }
}
