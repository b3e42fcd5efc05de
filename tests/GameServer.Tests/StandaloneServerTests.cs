using System.Diagnostics;

namespace GameServer.Tests;

/// <summary>The stand-alone server as a process: its command line and how it stops.</summary>
public sealed class StandaloneServerTests : IDisposable
{
    private static readonly TimeSpan PROCESS_LIMIT = TimeSpan.FromSeconds(60);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-standalone-" + Guid.NewGuid().ToString("N"));

    public StandaloneServerTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private Process Start(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = _folder };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "GameServer.dll"));
        foreach (string arg in args)
            info.ArgumentList.Add(arg);
        return Process.Start(info)!;
    }

    [Theory]
    [InlineData("--help", 0)]
    [InlineData("-h", 0)]
    [InlineData("--port", 2)]
    public void An_option_prints_the_usage_and_creates_no_database(string option, int exitCode)
    {
        using var process = Start(option);
        string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(PROCESS_LIMIT));

        Assert.Equal(exitCode, process.ExitCode);
        Assert.Contains("Usage:", output);
        Assert.Empty(Directory.GetFileSystemEntries(_folder));
    }

    /// <summary>A fact for machines that have POSIX signals.</summary>
    private sealed class PosixFactAttribute : FactAttribute
    {
        public PosixFactAttribute()
        {
            if (OperatingSystem.IsWindows()) Skip = "No SIGTERM on Windows.";
        }
    }

    [PosixFact]
    public void Sigterm_stops_the_server_cleanly()
    {
        string database = Path.Combine(_folder, "server.db");
        using var process = Start(database, "0");
        string? first = process.StandardOutput.ReadLine();
        Assert.StartsWith("Game server listening on http://127.0.0.1:", first);

        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        string rest = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(PROCESS_LIMIT));

        Assert.Equal(0, process.ExitCode);
        Assert.Contains("Game server stopped", rest);
        Assert.True(File.Exists(database));
    }
}
