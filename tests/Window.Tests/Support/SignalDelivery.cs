using System.Diagnostics;
using System.Globalization;

namespace Window.Tests.Support;

/// <summary>
/// Whether a quit signal sent to the game's child process can reach its handler. A job started in the
/// background of a non-interactive shell inherits SIGINT ignored, and the runtime keeps a signal ignored
/// at start ignored, so such a child never sees it; the child is then started through coreutils' env with
/// the default handler restored.
/// </summary>
public static class SignalDelivery
{
    private const string ENV = "/usr/bin/env";

    /// <summary>The signal is ignored in this process, and so in a child started from it.</summary>
    public static bool IsIgnored(int signal)
    {
        if (!OperatingSystem.IsLinux()) return false;
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (!line.StartsWith("SigIgn:", StringComparison.Ordinal)) continue;
            var mask = ulong.Parse(line["SigIgn:".Length..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            return (mask & (1UL << (signal - 1))) != 0;
        }
        return false;
    }

    /// <summary>The arguments that start a program with the signal's default handler restored (env's own option).</summary>
    public static string[] RestoringDefault(int signal) => [ENV, "--default-signal=" + signal.ToString(CultureInfo.InvariantCulture)];

    /// <summary>Why the signal cannot be delivered to a child here; null when it can.</summary>
    public static string? WhyUndeliverable(int signal)
    {
        if (!IsIgnored(signal)) return null;
        if (RestoresDefault(signal)) return null;
        return $"signal {signal} is ignored in this process (a background job?) and {ENV} cannot restore its default handler in the child";
    }

    private static bool RestoresDefault(int signal)
    {
        if (!File.Exists(ENV)) return false;
        var args = RestoringDefault(signal);
        var start = new ProcessStartInfo(args[0]) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var arg in args[1..]) start.ArgumentList.Add(arg);
        start.ArgumentList.Add("true");
        using var process = Process.Start(start);
        if (process is null) return false;
        process.StandardError.ReadToEnd();
        return process.WaitForExit(TimeSpan.FromSeconds(10)) && process.ExitCode == 0;
    }
}
