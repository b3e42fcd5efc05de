using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Platform.Raylib.Native;

/// <summary>
/// Raylib's log lines, printed as raylib prints them ("WARNING: ..." on the standard output), watched for the
/// one line that comes just before its window start dies: the window library's report that it could not open the
/// display. Then <see cref="WindowRetry"/> starts the game again or ends it cleanly.
/// </summary>
internal static unsafe class RaylibLog
{
    public const string DISPLAY_REFUSED = "GLFW: Failed to initialize GLFW";

    public static void Install() => Raylib_cs.Raylib.SetTraceLogCallback(&OnLog);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        Console.WriteLine(Prefix((TraceLogLevel)level) + message);
        if (message == DISPLAY_REFUSED) WindowRetry.RestartOrExit();
    }

    private static string Prefix(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Trace => "TRACE: ",
        TraceLogLevel.Debug => "DEBUG: ",
        TraceLogLevel.Info => "INFO: ",
        TraceLogLevel.Warning => "WARNING: ",
        TraceLogLevel.Error => "ERROR: ",
        TraceLogLevel.Fatal => "FATAL: ",
        _ => "",
    };
}
