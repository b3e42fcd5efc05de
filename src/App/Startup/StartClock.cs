using System.Diagnostics;
using System.Globalization;
using Platform.Hosting;

namespace GymApp.Startup;

/// <summary>
/// Tells once how long the start took: the seconds from the process's launch (the runtime's own start
/// included) and the frames until the start-up stage completed. Both the window and a headless run write
/// it to the standard error, so the start can be timed from outside without a debugger.
/// </summary>
public sealed class StartClock
{
    public const string LINE_PREFIX = "GymGame: \"Game\" entered ";

    private readonly IStartupStage _stage;
    private readonly Host _host;
    private readonly Action? _onComplete;
    private bool _told;

    /// <param name="onComplete">Runs once, at the first frame that finds the stage complete (also after a failure).</param>
    public StartClock(IStartupStage stage, Host host, Action? onComplete = null)
    {
        _stage = stage;
        _host = host;
        _onComplete = onComplete;
    }

    /// <summary>Seconds since the process was launched.</summary>
    public static double SecondsSinceLaunch()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }

    /// <summary>Called after each frame; writes the line at the first frame that finds the stage complete without a failure.</summary>
    public void AfterFrame()
    {
        if (_told || !_stage.IsComplete) return;
        _told = true;
        _onComplete?.Invoke();
        if (_stage.Failure is not null) return;
        Console.Error.WriteLine(LINE_PREFIX + SecondsSinceLaunch().ToString("0.000", CultureInfo.InvariantCulture)
            + " s after launch, at frame " + _host.Time.FrameCount);
    }
}
