using System.Globalization;
using System.Numerics;
using Platform.Diagnostics;
using Color = Platform.Graphics.Color;

namespace Tarvolin;

/// <summary>
/// The game's logging facade. In a debug build the public calls write to the engine log; in a
/// release build they compile to nothing at their call sites, so they neither print nor cost.
/// The core framework writes to the engine log directly; the game's code goes through here.
/// Messages start with a topic tag in hashes ("#Save# ", "#UI# ", ...).
/// </summary>
public static class Debug
{
    private const string DEBUG_SYMBOL = "DEBUG";

    /// <summary>The engine's development-build flag.</summary>
    public static bool isDebugBuild => EngineLog.IsDevelopmentBuild;

    /// <summary>Switches the engine log off (the kernel does this first thing at start).</summary>
    public static void DisableLogs() => EngineLog.Enabled = false;

    /// <summary>Switches the engine log back on.</summary>
    public static void EnableLogs() => EngineLog.Enabled = true;

    [System.Diagnostics.Conditional(DEBUG_SYMBOL)]
    public static void Log(object? message, object? context = null) => InternalLog(message, context);

    [System.Diagnostics.Conditional(DEBUG_SYMBOL)]
    public static void LogWarning(object? message, object? context = null) => InternalLogWarning(message, context);

    [System.Diagnostics.Conditional(DEBUG_SYMBOL)]
    public static void LogError(object? message, object? context = null) => InternalLogError(message, context);

    [System.Diagnostics.Conditional(DEBUG_SYMBOL)]
    public static void LogException(Exception exception, object? context = null) => InternalLogException(exception, context);

    [System.Diagnostics.Conditional(DEBUG_SYMBOL)]
    public static void LogFormat(string format) => InternalLogFormat(format);

    [System.Diagnostics.Conditional(DEBUG_SYMBOL)]
    public static void LogFormat(string format, object? context) => InternalLogFormat(format, context);

    [System.Diagnostics.Conditional(DEBUG_SYMBOL)]
    public static void LogWarningFormat(string format) => InternalLogWarningFormat(format);

    [System.Diagnostics.Conditional(DEBUG_SYMBOL)]
    public static void LogWarningFormat(string format, object? context) => InternalLogWarningFormat(format, context);

    [System.Diagnostics.Conditional(DEBUG_SYMBOL)]
    public static void LogErrorFormat(string format) => InternalLogErrorFormat(format);

    [System.Diagnostics.Conditional(DEBUG_SYMBOL)]
    public static void LogErrorFormat(string format, object? context) => InternalLogErrorFormat(format, context);

    [System.Diagnostics.Conditional(DEBUG_SYMBOL)]
    public static void Assert(object? message, object? context = null) => InternalLogAssert(message, context);

    [System.Diagnostics.Conditional(DEBUG_SYMBOL)]
    public static void AssertFormat(string format, object? context = null) => InternalLogAssertFormat(format, context);

    /// <summary>Stops in the debugger when one is attached; nothing otherwise.</summary>
    [System.Diagnostics.Conditional(DEBUG_SYMBOL)]
    public static void Break()
    {
        if (System.Diagnostics.Debugger.IsAttached) System.Diagnostics.Debugger.Break();
    }

    [System.Diagnostics.Conditional(DEBUG_SYMBOL)]
    public static void DrawRay(Vector3 start, Vector3 direction) => DrawLine(start, start + direction);

    [System.Diagnostics.Conditional(DEBUG_SYMBOL)]
    public static void DrawRay(Vector3 start, Vector3 direction, Color color) => DrawLine(start, start + direction, color);

    [System.Diagnostics.Conditional(DEBUG_SYMBOL)]
    public static void DrawRay(Vector3 start, Vector3 direction, Color color, float distance) => DrawLine(start, start + direction, color, distance);

    public static void InternalLog(object? message, object? context = null) => EngineLog.Log(Text(message), context);

    public static void InternalLogWarning(object? message, object? context = null) => EngineLog.LogWarning(Text(message), context);

    public static void InternalLogError(object? message, object? context = null) => EngineLog.LogError(Text(message), context);

    public static void InternalLogException(Exception exception, object? context = null) => EngineLog.LogException(exception, context);

    /// <summary>Formats with no arguments.</summary>
    public static void InternalLogFormat(string format) => EngineLog.Log(Format(format, null, false));

    /// <summary>Formats with the context object as the only argument ({0}).</summary>
    public static void InternalLogFormat(string format, object? context) => EngineLog.Log(Format(format, context, true));

    public static void InternalLogWarningFormat(string format) => EngineLog.LogWarning(Format(format, null, false));

    public static void InternalLogWarningFormat(string format, object? context) => EngineLog.LogWarning(Format(format, context, true));

    public static void InternalLogErrorFormat(string format) => EngineLog.LogError(Format(format, null, false));

    public static void InternalLogErrorFormat(string format, object? context) => EngineLog.LogError(Format(format, context, true));

    /// <summary>Assertions print nothing; real checks go through the assertion system.</summary>
    public static void InternalLogAssert(object? message, object? context = null)
    {
    }

    /// <summary>Assertions print nothing; real checks go through the assertion system.</summary>
    public static void InternalLogAssertFormat(string format, object? context = null)
    {
    }

    /// <summary>Draws a debug line for one frame when the platform offers line drawing.</summary>
    public static void DrawLine(Vector3 start, Vector3 end) => DrawLine(start, end, Color.White);

    /// <summary>Draws a debug line in a colour for one frame when the platform offers line drawing.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color) => DebugLines.Draw(start, end, color);

    /// <summary>The distance is accepted for the callers' sake and not used.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color, float distance) => DrawLine(start, end, color);

    /// <summary>Splits a text into pieces of at most <paramref name="length"/> characters; none for length 0.</summary>
    public static IEnumerable<string> Chop(string value, int length)
    {
        if (length <= 0 || string.IsNullOrEmpty(value)) yield break;
        var pieces = (value.Length + length - 1) / length;
        for (var i = 0; i < pieces; i++)
        {
            var start = i * length;
            yield return value.Substring(start, Math.Min(length, value.Length - start));
        }
    }

    private static string Text(object? message) => message?.ToString() ?? "Null";

    private static string Format(string format, object? argument, bool withArgument)
    {
        try
        {
            return withArgument
                ? string.Format(CultureInfo.InvariantCulture, format, argument)
                : string.Format(CultureInfo.InvariantCulture, format, Array.Empty<object>());
        }
        catch (FormatException)
        {
            // A malformed format never takes the caller down: the raw text is logged instead.
            return format;
        }
    }
}
