using System.Collections;
using System.Runtime.InteropServices;

namespace Platform.Raylib.Native;

/// <summary>
/// Replaces the running process with a fresh start of itself (Linux: the program and arguments it was started
/// with, read from /proc), or ends it at once. Files and sockets the runtime opened close on the way (they are
/// opened close-on-exec); nothing of the game has been written when the window starts.
/// </summary>
internal static partial class SelfExec
{
    /// <summary>Starts the process again with one environment variable set; returns only when that failed.</summary>
    public static void Run(string variable, string value)
    {
        try
        {
            var arguments = File.ReadAllText("/proc/self/cmdline").TrimEnd('\0').Split('\0');
            var program = File.ResolveLinkTarget("/proc/self/exe", returnFinalTarget: true)?.FullName ?? arguments[0];
            var environment = new List<string>();
            foreach (DictionaryEntry entry in Environment.GetEnvironmentVariables())
                if ((string)entry.Key != variable) environment.Add($"{entry.Key}={entry.Value}");
            environment.Add($"{variable}={value}");
            execve(program, [.. arguments, null], [.. environment, null]);
            Console.Error.WriteLine($"GymGame: could not start again (error {Marshal.GetLastPInvokeError()})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"GymGame: could not start again ({e.Message})");
        }
    }

    /// <summary>Ends the process now, without the runtime's shutdown.</summary>
    public static void Exit(int code) => _exit(code);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int execve(string path, string?[] argv, string?[] envp);

    [LibraryImport("libc")]
    private static partial void _exit(int code);
}
