using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Raylib;
using Platform.Raylib.Audio;
using Platform.Resources;
using Platform.UI;
using Tarvolin.Core.Assets;
using GymApp.Dev;

namespace GymApp.Startup;

/// <summary>
/// Starts the application as the options say: a window (or a headless host), the UI screen, and the
/// start-up stage (the kernel's boot behind the splash), then runs the loop and turns the outcome
/// into the process exit code.
/// </summary>
public sealed class AppRunner
{
    /// <summary>Exit codes of the process.</summary>
    public const int EXIT_OK = 0;
    public const int EXIT_FAILED = 1;
    public const int EXIT_BAD_ARGUMENTS = 2;

    /// <summary>A headless run without --frames stops when start-up completes, or after this many frames.</summary>
    public const int MAX_HEADLESS_FRAMES = 10_000;

    /// <summary>Written to the standard error once a headless run has entered the game.</summary>
    public const string GAME_STARTED_LINE = "GymGame: the game has started";

    private readonly AppOptions _options;
    private readonly Func<IStartupStage> _createStage;

    /// <param name="options">The parsed command line.</param>
    /// <param name="createStage">Builds what the first frames show.</param>
    public AppRunner(AppOptions options, Func<IStartupStage> createStage)
    {
        _options = options;
        _createStage = createStage;
    }

    /// <summary>Runs once, at the first frame that finds the start-up stage complete (or failed).</summary>
    public Action? OnStartComplete { get; init; }

    /// <summary>Where the run's outcome lines go: the standard error.</summary>
    public TextWriter ErrorOutput { get; init; } = Console.Error;

    /// <summary>Runs to the end and returns the exit code; failures are logged, never thrown.</summary>
    public int Run()
    {
        try
        {
            using var signals = new QuitSignals();
            return _options.Headless ? RunHeadless(signals) : RunWindow(signals);
        }
        catch (Exception e)
        {
            EngineLog.LogException(e);
            return EXIT_FAILED;
        }
    }

    private int RunHeadless(QuitSignals signals)
    {
        // The same data folder as the window: a headless start is the same start, not a throw-away test host.
        var names = AppIdentity.HostOptions();
        var data = _options.DataDirectory ?? AppDataFolder.Resolve(names);
        using var host = new HeadlessHost(names with { DataDirectory = data, ContentDirectory = _options.ContentDirectory });
        var stage = Begin(host);
        var limit = _options.Frames ?? MAX_HEADLESS_FRAMES;
        var clock = new StartClock(stage, host, OnStartComplete);
        var started = false;
        for (var frame = 0; frame < limit && (_options.Frames is not null || !stage.IsComplete) && !signals.Requested; frame++)
        {
            host.Step();
            stage.AwaitOutsideWork();
            clock.AfterFrame();
            if (started || !stage.IsComplete) continue;
            started = true;
            // Whoever runs the game headless learns from this line that it plays (and saves when it quits); a start
            // that failed says so instead, at the end.
            if (stage.Failure is null) ErrorOutput.WriteLine(GAME_STARTED_LINE);
        }
        // The window would draw the UI every frame; build it once so a broken screen fails here too.
        new UiDrawList().Build(host.Ui);
        host.Shutdown();
        if (ReportFailure(stage)) return EXIT_FAILED;
        if (_options.Frames is null && !stage.IsComplete && !signals.Requested)
        {
            ErrorOutput.WriteLine($"GymGame: start-up did not complete within {MAX_HEADLESS_FRAMES} frames");
            return EXIT_FAILED;
        }
        return EXIT_OK;
    }

    private bool ReportFailure(IStartupStage stage)
    {
        if (stage.Failure is not { } failure) return false;
        ErrorOutput.WriteLine($"GymGame: start-up failed: {failure}");
        return true;
    }

    private int RunWindow(QuitSignals signals)
    {
        var content = _options.ContentDirectory is { } chosen
            ? Path.GetFullPath(chosen)
            : ResourceFolder.Locate(environmentVariable: AppIdentity.CONTENT_DIRECTORY_VARIABLE);
        var audio = RaylibAudioDevice.TryOpen(Path.Combine(content, "audio"));
        var windowOptions = new RaylibWindowOptions
        {
            Title = AppIdentity.WINDOW_TITLE,
            ScreenshotPath = _options.ScreenshotPath,
            ScreenshotFrames = _options.Frames ?? 30,
            Width = _options.WindowSize?.Width ?? RaylibWindowOptions.DEFAULT_WIDTH,
            Height = _options.WindowSize?.Height ?? RaylibWindowOptions.DEFAULT_HEIGHT,
            SpriteFolder = Path.Combine(content, FromResourcesFolderProvider.SPRITES_FOLDER),
        };
        var backend = new RaylibBackend(windowOptions, audio);
        using var host = new Host(backend, AppIdentity.HostOptions() with { DataDirectory = _options.DataDirectory, ContentDirectory = content, AudioDevice = audio });
        var stage = Begin(host);
        host.AddTicker(new DelegateTicker(_ => { if (signals.Requested) host.Quit(); }));
        var clock = new StartClock(stage, host, OnStartComplete);
        host.AddTicker(new DelegateTicker(_ => clock.AfterFrame()));
        if (_options.Frames is { } frames && _options.ScreenshotPath is null)
            host.AddTicker(new DelegateTicker(_ => { if (host.Time.FrameCount >= frames) host.Quit(); }));

        host.Run();

        if (!backend.WindowOpened)
        {
            ErrorOutput.WriteLine("GymGame: the window could not be opened (is a display available?)");
            return EXIT_FAILED;
        }
        if (_options.ScreenshotPath is not null && !backend.ScreenshotWritten)
        {
            ErrorOutput.WriteLine($"GymGame: the screenshot could not be written to {_options.ScreenshotPath}");
            return EXIT_FAILED;
        }
        return ReportFailure(stage) ? EXIT_FAILED : EXIT_OK;
    }

    private IStartupStage Begin(Host host)
    {
        var stage = _createStage();
        stage.Begin(host);
        if (_options.UiPreview || _options.ShellPreview is not null || _options.MenuPreview is not null)
            PreviewGroundwork.Start(host, keepWelcomeBack: MenuPreview.ShowsWelcomeBack(_options.MenuPreview),
                keepSeasonInfo: _options.MenuPreview == "seasoninfo", keepPassPrize: _options.MenuPreview == "seasonclaim");
        if (_options.UiPreview) UiPreview.OpenWhenStarted(host, stage);
        if (_options.ShellPreview is { } popup) ShellPreview.OpenWhenStarted(host, stage, popup);
        if (_options.MenuPreview is { } menu) MenuPreview.OpenWhenStarted(host, stage, menu);
        return stage;
    }
}
