/*
 * Runs the server as a separate dotnet process and checks its output, exit code and the files it
 * leaves. Start launches it with a temporary folder as working directory, and Ended waits for it
 * with a limit. xUnit makes a new instance of the class for each test case, so each process gets
 * an empty folder that is deleted afterwards.
 */
using System.Diagnostics;
using System.Globalization;

namespace GameServer.Tests;

/// <summary>The stand-alone server as a process: its command line and how it stops.</summary>
public sealed class StandaloneServerTests : IDisposable
{
    /// <summary>
    /// Generous, so that a slow machine does not fail the test; it is only used up when the process
    /// hangs.
    /// </summary>
    private static readonly TimeSpan PROCESS_LIMIT = TimeSpan.FromSeconds(60);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-standalone-" + Guid.NewGuid().ToString("N"));

    public StandaloneServerTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A fact for machines that have POSIX signals.</summary>
    private sealed class PosixFactAttribute : FactAttribute
    {
        public PosixFactAttribute()
        {
            // xUnit reports a fact as skipped, with this text as the reason, once Skip is set. It
            // is decided when the attribute is created, before the test body runs.
            if (OperatingSystem.IsWindows()) Skip = "No SIGTERM on Windows.";
        }
    }

    private Process Start(params string[] args)
    {
        // The working directory is the temporary folder, so a file created under a relative path
        // lands where the test looks for it.
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = _folder };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "GameServer.dll"));
        // ArgumentList passes each argument on whole, so paths with spaces need no quoting.
        foreach (string arg in args)
            info.ArgumentList.Add(arg);
        return Process.Start(info)!;
    }

    /// <summary>Waits a bounded time for the process to end; one that does not is killed, so no test hangs on it.</summary>
    private static async Task<bool> Ended(Process process)
    {
        using var limit = new CancellationTokenSource(PROCESS_LIMIT);
        try
        {
            await process.WaitForExitAsync(limit.Token);
            return true;
        }
        catch (OperationCanceledException)
        {
            // The whole tree is killed, so that a child process does not outlive the test.
            process.Kill(entireProcessTree: true);
            return false;
        }
    }

    /// <summary>
    /// Asking for help is a success with code 0, while "--port" is not accepted and ends with code
    /// 2; both print the usage.
    /// </summary>
    [Theory]
    [InlineData("--help", 0)]
    [InlineData("-h", 0)]
    [InlineData("--port", 2)]
    public async Task An_option_prints_the_usage_and_creates_no_database(string option, int exitCode)
    {
        using var process = Start(option);
        // Both streams are read while the process runs. Waiting for the exit first could block for
        // good, because a process stops writing when its pipe is full.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();

        Assert.True(await Ended(process), "the server did not stop after printing its usage");
        Assert.Equal(exitCode, process.ExitCode);
        // The usage may come on either stream, so the two are searched together.
        Assert.Contains("Usage:", await output + await errors);
        Assert.Empty(Directory.GetFileSystemEntries(_folder));
    }

    [PosixFact]
    public async Task Sigterm_stops_the_server_cleanly()
    {
        string database = Path.Combine(_folder, "server.db");
        // Port 0 lets the system pick a free port, so tests running side by side do not collide.
        using var process = Start(database, "0");
        // Waiting for this line makes sure the server is up before the signal is sent; an earlier
        // signal would test the start instead of the stop.
        string? first = await process.StandardOutput.ReadLineAsync();
        Assert.StartsWith("Game server listening on http://127.0.0.1:", first);
        var rest = process.StandardOutput.ReadToEndAsync();

        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]))
            await kill.WaitForExitAsync();

        Assert.True(await Ended(process), "the server went on running after SIGTERM");
        // A process ended by the signal itself would report 143 (128 + 15), so 0 shows that the
        // server handled it and left by its normal way out.
        Assert.Equal(0, process.ExitCode);
        Assert.Contains("Game server stopped", await rest);
        Assert.True(File.Exists(database));
    }
}
