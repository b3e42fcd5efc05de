/*
 * Runs the game as a process of its own and judges it by its exit code, its output and the files
 * it leaves. A TempFolder serves as the data folder, so saves do not leak between tests; the test
 * of loading a save runs twice in one folder on purpose. ServerCopy reads the embedded server's
 * database once a run has ended, and QuitBySignal holds the steps shared by the two signal tests.
 * The self-check is the exception and runs from the repository root.
 */
using Window.Tests.Support;

namespace Window.Tests;

public class AppRunTests
{
    [DisplayFact]
    public void The_window_draws_the_splash_into_a_screenshot_that_is_not_blank()
    {
        using var folder = new TempFolder();
        var shot = Path.Combine(folder.Path, "tmp.png");

        var result = AppProcess.Run(folder.Path, "--screenshot", shot, "--frames", "30");

        // The run's own output goes into the message, as the exit code alone would not tell why
        // the process failed.
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.True(File.Exists(shot), $"no screenshot was written\n{result.Errors}");
        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // A flat or nearly flat picture means nothing was drawn: the splash has a title, a turning
        // dumbbell, a bar and text, antialiased, so it holds many colours and covers a fair share of the window.
        Assert.True(image.CountDistinctColours() > 16, $"only {image.CountDistinctColours()} colours");
        Assert.True(image.ShareNotBackground() > 0.01, $"only {image.ShareNotBackground():P1} of the pixels differ from the background");
    }

    [DisplayFact]
    public void The_window_closes_by_itself_after_the_frames_asked_for()
    {
        using var folder = new TempFolder();

        // No screenshot is asked for here, so the frame count is the one thing that ends the run.
        var result = AppProcess.Run(folder.Path, "--frames", "3");

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
    }

    [Fact]
    public void The_headless_start_runs_its_frames_and_exits_cleanly()
    {
        using var folder = new TempFolder();

        var result = AppProcess.Run(folder.Path, "--headless", "--frames", "5");

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
    }

    [Fact]
    public void A_headless_run_saves_the_game_when_it_quits_and_the_next_run_loads_that_save()
    {
        using var folder = new TempFolder();
        var save = Path.Combine(folder.Path, "Save", "Save.bytes");

        // 300 frames of 1/60 s are 5 simulated seconds, enough for the second run's play time to
        // exceed the first's by the 1 s asked for below.
        var first = AppProcess.Run(folder.Path, "--headless", "--frames", "300");
        Assert.True(first.ExitCode == 0 && File.Exists(save), $"exit code {first.ExitCode}, no save\n{first.Errors}");
        // The text is kept now because the second run writes its own save to the same path.
        var written = File.ReadAllText(save);
        var second = AppProcess.Run(folder.Path, "--headless", "--frames", "300");

        Assert.True(second.ExitCode == 0, $"exit code {second.ExitCode}\n{second.Errors}");
        // The last good copy is rotated only from a save that was read back and found good.
        Assert.Equal(written, File.ReadAllText(Path.Combine(folder.Path, "Save", "Save.last.bytes")));
        // The type name at the head of the save is pinned letter for letter, so a save that names
        // another class or assembly fails here.
        Assert.StartsWith("{\"$type\":\"Tarvolin.Gym.Gym.GymGeneralSaveModel, Gym\"", File.ReadAllText(save));
        // The second run went on from the first one's game: its play time carries the first run's on.
        Assert.True(PlayTime(File.ReadAllText(save)) > PlayTime(written) + 1d, "the second run started a new game");
        // The quit save's forced copy reached the embedded server before it stopped.
        var (body, saveTime) = ServerCopy(folder.Path);
        Assert.Equal(File.ReadAllText(save), body);
        Assert.True(saveTime > 1, $"data_save_time {saveTime}\n{second.Errors}");
    }

    /// <summary>The server copy of the save and the user's save time, read from the embedded server's database.</summary>
    private static (string? Body, long SaveTime) ServerCopy(string dataFolder)
    {
        var database = Path.Combine(dataFolder, GymApp.Startup.GameStartupStage.SERVER_DATABASE);
        // Without pooling the file is released when the connection is disposed; a pooled
        // connection could keep it open while the temp folder is being deleted.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(
            new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ToString());
        connection.Open();
        using var body = connection.CreateCommand();
        body.CommandText = "SELECT value FROM user_state WHERE name = 'save:Save'";
        using var time = connection.CreateCommand();
        time.CommandText = "SELECT MAX(data_save_time) FROM users";
        // A missing save row gives a null Body, which the callers' comparison with the save file
        // then reports. MAX over an empty users table gives a database null, on which Convert
        // throws, so that case fails the test as well.
        return (body.ExecuteScalar() as string, Convert.ToInt64(time.ExecuteScalar()));
    }

    [Fact]
    public void A_headless_runs_save_stamp_is_never_ahead_of_the_next_runs_server_time()
    {
        using var folder = new TempFolder();
        var save = Path.Combine(folder.Path, "Save", "Save.bytes");

        // Far more simulated seconds (frames of 1/60 s) than the run lasts on the wall clock.
        var result = AppProcess.Run(folder.Path, "--headless", "--frames", "7200");
        // Read after the process has ended, so no stamp taken from the wall clock can be later.
        // The 7200 frames simulate 120 s, and a stamp that followed simulated time would land
        // ahead of this.
        long after = DateTimeOffset.UtcNow.ToUnixTimeSeconds();

        Assert.True(result.ExitCode == 0 && File.Exists(save), $"exit code {result.ExitCode}\n{result.Errors}");
        long stamp = System.Text.Json.JsonDocument.Parse(File.ReadAllText(save)).RootElement.GetProperty("timestamp").GetInt64();
        Assert.True(stamp <= after, $"the save's stamp {stamp} is ahead of the server's time {after}");
    }

    [SignalFact(15)]
    public void A_headless_run_sent_SIGTERM_saves_the_game_sends_its_copy_to_the_server_and_exits_cleanly()
    {
        using var folder = new TempFolder();
        QuitBySignal(folder, 15, "SIGTERM");
        // Read after QuitBySignal has returned, when the process is gone and the save is known to
        // exist.
        var (body, _) = ServerCopy(folder.Path);
        Assert.Equal(File.ReadAllText(Path.Combine(folder.Path, "Save", "Save.bytes")), body);
    }

    [SignalFact(2)]
    public void A_headless_run_sent_SIGINT_saves_the_game_and_exits_cleanly()
    {
        using var folder = new TempFolder();
        QuitBySignal(folder, 2, "SIGINT");
    }

    /// <summary>
    /// Starts a headless run with the game's own started line as the cue for the signal, then
    /// requires a clean exit and a save. The numbers 15 and 2 are the POSIX values of SIGTERM and
    /// SIGINT; the name serves the failure messages.
    /// </summary>
    private static void QuitBySignal(TempFolder folder, int signal, string name)
    {
        var save = Path.Combine(folder.Path, "Save", "Save.bytes");

        // Far more frames than the run lasts: only the signal ends it.
        var result = AppProcess.RunAndSignal(folder.Path, GymApp.Startup.AppRunner.GAME_STARTED_LINE, signal, "--headless", "--frames", "100000000");

        // Zero shows that the game handled the signal and quit by itself, as a process killed by a
        // signal does not report 0.
        Assert.True(result.ExitCode == 0, $"{name}: exit code {result.ExitCode}\n{result.Errors}");
        Assert.True(File.Exists(save), $"{name}: no save\n{result.Errors}");
        Assert.StartsWith("{\"$type\":\"Tarvolin.Gym.Gym.GymGeneralSaveModel, Gym\"", File.ReadAllText(save));
    }

    /// <summary>
    /// Throws when the save has no elapsedTime or it is not a number, so a changed format fails the
    /// test instead of reading as 0.
    /// </summary>
    private static double PlayTime(string saveText) =>
        System.Text.Json.JsonDocument.Parse(saveText).RootElement.GetProperty("elapsedTime").GetDouble();

    [Fact]
    public void The_self_check_run_from_the_repository_root_passes_every_scenario_and_exits_with_0()
    {
        var root = RepositoryRoot();

        var result = AppProcess.RunIn(root, "--selfcheck");

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        // Checked besides the exit code, so a run that ended with 0 without reading its data does
        // not pass.
        Assert.Contains("Self-check data read from", result.Output);
    }

    [Fact]
    public void An_unknown_option_stops_the_game_with_exit_code_2_and_says_why()
    {
        using var folder = new TempFolder();

        // One letter short of --headless, so a parser that accepted shortened names would fail
        // here.
        var result = AppProcess.Run(folder.Path, "--headles");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("unknown option '--headles'", result.Errors);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries; Parent is null at the root of the disk,
        // which ends the loop and leads to the exception.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "GymGame.sln"))) return folder.FullName;
        throw new InvalidOperationException("the tests do not run inside the repository");
    }
}
