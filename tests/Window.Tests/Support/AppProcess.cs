using System.Diagnostics;

namespace Window.Tests.Support;

/// <summary>Runs the built game (GymGame.dll, copied next to the tests) as a child process.</summary>
public static class AppProcess
{
    /// <summary>Generous: the first window start under a software renderer can take a while.</summary>
    private static readonly TimeSpan TIME_OUT = TimeSpan.FromMinutes(2);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Starts the game with <paramref name="args"/> and a private data folder, and waits for it to exit.</summary>
    public static Result Run(string dataDirectory, params string[] args) =>
        RunIn(dataDirectory, ["--data-dir", dataDirectory, .. args]);

    /// <summary>Starts the game in <paramref name="workingDirectory"/> with exactly <paramref name="args"/>, and waits for it to exit.</summary>
    public static Result RunIn(string workingDirectory, params string[] args)
    {
        // Under a virtual display the native window library now and then cannot connect to a display
        // the game has just checked, and the process dies inside it; such a run says nothing about the
        // game, so it is tried again, after a growing pause: refusals come in short bursts, and retries
        // straight after one another were seen to be refused together, and on a loaded machine a burst outlasted 10 s.
        var result = RunOnce(workingDirectory, args);
        for (var retry = 0; retry < DISPLAY_RETRIES && IsRefusedDisplay(result); retry++)
        {
            Thread.Sleep(DISPLAY_RETRY_PAUSE * (retry + 1));
            result = RunOnce(workingDirectory, args);
        }
        return result;
    }

    private const int DISPLAY_RETRIES = 6;
    private static readonly TimeSpan DISPLAY_RETRY_PAUSE = TimeSpan.FromSeconds(2);
    private const int NATIVE_CRASH_EXIT_CODE = 139;

    // The native library writes its warnings to the standard output, the game its own lines to the standard error.
    private static bool IsRefusedDisplay(Result result) =>
        result.ExitCode == NATIVE_CRASH_EXIT_CODE
        && (result.Errors.Contains(REFUSED_DISPLAY, StringComparison.Ordinal) || result.Output.Contains(REFUSED_DISPLAY, StringComparison.Ordinal));

    private const string REFUSED_DISPLAY = "Failed to open display";

    private static Result RunOnce(string workingDirectory, string[] args)
    {
        var assembly = Path.Combine(AppContext.BaseDirectory, "GymGame.dll");
        Assert.True(File.Exists(assembly), $"the game was not built next to the tests: {assembly}");

        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory,
        };
        start.ArgumentList.Add(assembly);
        foreach (var arg in args) start.ArgumentList.Add(arg);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TIME_OUT))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not exit within {TIME_OUT.TotalSeconds} s");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// Starts the game with a private data folder, sends it <paramref name="signal"/> (a POSIX signal number) once
    /// <paramref name="readyLine"/> appears on its standard error, and waits for it to exit.
    /// </summary>
    public static Result RunAndSignal(string dataDirectory, string readyLine, int signal, params string[] args)
    {
        // A signal ignored here would be ignored in the child too: env restores its default handler and runs the game in its place.
        string[] launcher = SignalDelivery.IsIgnored(signal) ? [.. SignalDelivery.RestoringDefault(signal), DotnetHost()] : [DotnetHost()];
        var start = new ProcessStartInfo(launcher[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = dataDirectory,
        };
        foreach (var arg in launcher[1..]) start.ArgumentList.Add(arg);
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "GymGame.dll"));
        foreach (var arg in (string[])["--data-dir", dataDirectory, .. args]) start.ArgumentList.Add(arg);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = new System.Text.StringBuilder();
        var signalled = false;
        var reading = Task.Run(() =>
        {
            while (process.StandardError.ReadLine() is { } line)
            {
                errors.AppendLine(line);
                if (signalled || line != readyLine) continue;
                signalled = true;
                Assert.Equal(0, kill(process.Id, signal));
            }
        });
        if (!process.WaitForExit(TIME_OUT))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not exit within {TIME_OUT.TotalSeconds} s\n{errors}");
        }
        reading.Wait(TIME_OUT);
        Assert.True(signalled, $"the game never wrote '{readyLine}'\n{errors}");
        return new Result(process.ExitCode, output.Result, errors.ToString());
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    // "dotnet test" tells its children where the host is; otherwise it is on the PATH.
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
