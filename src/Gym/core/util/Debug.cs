using Platform.Diagnostics;

namespace Tarvolin;

/// <summary>
/// The game's logging facade. In a debug build the public calls write to the engine log;
/// in a release build they compile to nothing.
/// </summary>
public static class Debug
{
    public static bool isDebugBuild => EngineLog.IsDevelopmentBuild;

    [System.Diagnostics.Conditional("DEBUG")]
    public static void Log(object? message, object? context = null) => EngineLog.Log(message?.ToString() ?? "Null", context);

    [System.Diagnostics.Conditional("DEBUG")]
    public static void LogWarning(object? message, object? context = null) => EngineLog.LogWarning(message?.ToString() ?? "Null", context);

    [System.Diagnostics.Conditional("DEBUG")]
    public static void LogError(object? message, object? context = null) => EngineLog.LogError(message?.ToString() ?? "Null", context);

    [System.Diagnostics.Conditional("DEBUG")]
    public static void LogException(Exception exception, object? context = null) => EngineLog.LogException(exception, context);
}
