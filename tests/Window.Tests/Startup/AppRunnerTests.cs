/*
 * Runs AppRunner headless with a stub stage in place of the game, to pin when it stops, which exit
 * code it returns and what it writes as errors. The stub reads the host's frame count, which lets
 * a test set the frame of completion and check afterwards how many frames were run. Each test uses
 * its own data folder.
 */
using GymApp.Startup;
using Platform.Hosting;
using Window.Tests.Support;

namespace Window.Tests.Startup;

public class AppRunnerTests
{
    /// <summary>A stage that completes after a number of frames (never when null), or throws at start.</summary>
    private sealed class CountingStage(int? framesToComplete, bool throws = false, string? failure = null) : IStartupStage
    {
        /// <summary>
        /// Null until Begin succeeds, during which time FramesSeen reads 0.
        /// </summary>
        private Host? _host;

        public long FramesSeen => _host?.Time.FrameCount ?? 0;

        /// <summary>
        /// A null count never matches the pattern, so such a stage stays incomplete; with 40 it
        /// completes once the frame count reaches 40.
        /// </summary>
        public bool IsComplete => framesToComplete is { } n && FramesSeen >= n;

        /// <summary>
        /// The failure stays hidden until completion: with 12 frames, it reads null up to frame 11
        /// and is reported from frame 12.
        /// </summary>
        public string? Failure => IsComplete ? failure : null;

        public void Begin(Host host)
        {
            if (throws) throw new InvalidOperationException("broken start");
            _host = host;
        }
    }

    /// <summary>
    /// The factory hands back the caller's own instance, which is why tests can read FramesSeen
    /// after the run.
    /// </summary>
    private static int Run(TempFolder folder, IStartupStage stage, int? frames = null, TextWriter? errors = null) =>
        new AppRunner(new AppOptions { Headless = true, Frames = frames, DataDirectory = folder.Path }, () => stage)
        {
            ErrorOutput = errors ?? TextWriter.Null,
        }.Run();

    [Fact]
    public void A_headless_start_without_a_frame_count_runs_until_the_stage_completes()
    {
        using var folder = new TempFolder();
        var stage = new CountingStage(framesToComplete: 40);

        Assert.Equal(AppRunner.EXIT_OK, Run(folder, stage));
        Assert.Equal(40, stage.FramesSeen);
    }

    [Fact]
    public void A_headless_start_with_a_frame_count_runs_exactly_that_many_frames_whatever_the_stage_says()
    {
        using var folder = new TempFolder();
        var stage = new CountingStage(framesToComplete: null);

        Assert.Equal(AppRunner.EXIT_OK, Run(folder, stage, frames: 5));
        Assert.Equal(5, stage.FramesSeen);
    }

    [Fact]
    public void A_start_that_never_completes_fails_at_the_frame_limit_instead_of_hanging()
    {
        using var folder = new TempFolder();
        var stage = new CountingStage(framesToComplete: null);

        Assert.Equal(AppRunner.EXIT_FAILED, Run(folder, stage));
        // The exact count shows that the limit ended the run, not an earlier error with the same
        // exit code.
        Assert.Equal(AppRunner.MAX_HEADLESS_FRAMES, stage.FramesSeen);
    }

    [Fact]
    public void A_start_that_ends_in_a_failure_gives_a_failed_exit_code_once_the_stage_reports_it()
    {
        using var folder = new TempFolder();
        var stage = new CountingStage(framesToComplete: 12, failure: "the login failed");

        Assert.Equal(AppRunner.EXIT_FAILED, Run(folder, stage));
        Assert.Equal(12, stage.FramesSeen);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("the login failed", false)]
    public void The_game_started_line_is_written_only_when_the_start_has_not_failed(string? failure, bool written)
    {
        using var folder = new TempFolder();
        var errors = new StringWriter();

        // Ten frames leave room for the stage to complete at frame 3, so the outcome is known
        // before the run ends.
        Run(folder, new CountingStage(framesToComplete: 3, failure: failure), frames: 10, errors: errors);

        Assert.Equal(written, errors.ToString().Contains(AppRunner.GAME_STARTED_LINE, StringComparison.Ordinal));
        // The two lines exclude each other: a null failure expects only the started line, a
        // failure only the failed one.
        Assert.Equal(!written, errors.ToString().Contains("GymGame: start-up failed: the login failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stage_that_throws_at_start_gives_a_failed_exit_code_not_an_exception()
    {
        using var folder = new TempFolder();

        Assert.Equal(AppRunner.EXIT_FAILED, Run(folder, new CountingStage(framesToComplete: 1, throws: true)));
    }
}
