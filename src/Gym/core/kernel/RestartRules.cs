namespace Tarvolin.Core.Kernel;

/// <summary>
/// When the running game must be restarted or counts as inactive: a sync error restarts; a return
/// after a pause of at least <c>maxMinimizedDuration</c> seconds on the server clock restarts; no touch
/// for <c>maxInactivityDuration</c> seconds of game time while no tutorial runs starts the inactivity
/// graph, once per switch-on of the check. The clocks are passed in, so the rules run without a host.
/// </summary>
public sealed class RestartRules
{
    private readonly KernelSettings _settings;
    private readonly Action _startRestartTasks;
    private readonly Action _startInactivityTasks;
    private bool _isInactivityCheckDisabled = true;
    private DateTime? _pauseTime;
    private double _lastTouchTime;

    public RestartRules(KernelSettings settings, Action startRestartTasks, Action startInactivityTasks)
    {
        _settings = settings;
        _startRestartTasks = startRestartTasks;
        _startInactivityTasks = startInactivityTasks;
    }

    /// <summary>Switch of the restart on return from a pause (set while a rewarded video plays).</summary>
    public bool isMinimizedCheckDisabled { get; set; }

    /// <summary>Game time (seconds since start) of the last touch seen.</summary>
    public double LastTouchTime => _lastTouchTime;

    /// <summary>Switch of the inactivity check; switching it on counts the time without touch from <paramref name="now"/>.</summary>
    public void SetInactivityCheckDisabled(bool disabled, double now)
    {
        _isInactivityCheckDisabled = disabled;
        if (!disabled)
            _lastTouchTime = now;
    }

    public bool isInactivityCheckDisabled => _isInactivityCheckDisabled;

    /// <summary>Switches the inactivity check off, the minimise check on, and runs the restart graph.</summary>
    public void Restart()
    {
        isMinimizedCheckDisabled = false;
        _isInactivityCheckDisabled = true;
        _startRestartTasks();
    }

    /// <summary>One frame of the inactivity check at game time <paramref name="now"/>.</summary>
    public void OnFrame(double now, bool touchDownOrUp, bool touchHeld, bool hasUser, bool tutorialRunning)
    {
        if (!hasUser || _isInactivityCheckDisabled)
            return;
        if (touchDownOrUp)
        {
            _lastTouchTime = now;
            return;
        }
        if (touchHeld || tutorialRunning)
            return;
        if (now - _lastTouchTime >= _settings.maxInactivityDuration)
        {
            _isInactivityCheckDisabled = true;
            _startInactivityTasks();
        }
    }

    /// <summary>The application was paused or resumed at server time <paramref name="serverNow"/> (game time <paramref name="now"/>).</summary>
    public void OnPause(bool paused, DateTime serverNow, double now)
    {
        if (paused)
        {
            _pauseTime = serverNow;
            return;
        }
        if (!isMinimizedCheckDisabled && _pauseTime is { } pausedAt && (serverNow - pausedAt).TotalSeconds >= _settings.maxMinimizedDuration)
        {
            Restart();
            return;
        }
        // Time spent paused does not count as inactivity.
        _lastTouchTime = now;
    }
}
