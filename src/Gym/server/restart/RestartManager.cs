using Platform.Input;
using System.Collections;
using System.Globalization;
using Platform.Hosting;
using Platform.Injection;
using Platform.Routines;
using Platform.Scenes;
using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Tasking;
using Tarvolin.Server;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Kernel;

namespace Tarvolin.Server;

/// <summary>
/// Restarts the game through its restart graph after a <see cref="SyncErrorEvent"/> (heard on the
/// global bus) or on return from a long pause, runs its inactivity graph after a long time without
/// touch, and sends the analytics event "AWAKE" once per calendar day of the device clock. A restart first cancels a
/// scene change that holds the kernel's lock, so the graph's own scene entry is not refused.
/// </summary>
public class RestartManager : Component
{
    public const string LAST_AWAKE_KEY_DAY = "af_awake_event_sent";
    public const float AWAKE_CHECK_SECONDS = 90f;

    /// <summary>The restart graph (authored).</summary>
    public TaskManager? restartTasks;

    /// <summary>The inactivity graph (authored).</summary>
    public TaskManager? inactivityTasks;

    private IMessageBusGlobalSubscriber? _messageBus;
    private KernelSettings? _kernelSettings;
    private ServerTimeController? _serverTime;
    private UserModel? _user;
    private IAnalyticsProvider? _analyticsProvider;
    private ITextPreferences? _preferences;
    private Kernel? _kernel;
    private IDeviceClock? _deviceClock;
    private RestartRules _rules;
    private FrameTime? _time;
    private InputSnapshot? _input;

    public RestartManager() => _rules = new RestartRules(new KernelSettings(), StartRestartGraph, StartInactivityGraph);

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(IMessageBusGlobalSubscriber messageBus, KernelSettings kernelSettings, ServerTimeController serverTime, UserModel user,
        IAnalyticsProvider analyticsProvider, ITextPreferences preferences, IDeviceClock deviceClock, FrameTime time, InputSnapshot input,
        Kernel? kernel = null)
    {
        _time = time;
        _input = input;
        _deviceClock = deviceClock;
        _messageBus = messageBus;
        _kernelSettings = kernelSettings;
        _serverTime = serverTime;
        _user = user;
        _analyticsProvider = analyticsProvider;
        _preferences = preferences;
        _kernel = kernel;
        _rules = new RestartRules(kernelSettings, StartRestartGraph, StartInactivityGraph);
        _messageBus.SubscribeToGlobalBus<SyncErrorEvent>(OnSyncError);
    }

    public bool isMinimizedCheckDisabled
    {
        get => _rules.isMinimizedCheckDisabled;
        set => _rules.isMinimizedCheckDisabled = value;
    }

    /// <summary>Writing false also restarts the count of time without touch.</summary>
    public bool isInactivityCheckDisabled
    {
        get => _rules.isInactivityCheckDisabled;
        set => _rules.SetInactivityCheckDisabled(value, Now);
    }

    public void Restart() => _rules.Restart();

    public virtual void OnSyncError(SyncErrorEvent syncError)
    {
        Debug.LogError("Sync Error event received");
        Restart();
    }

    protected override void Start() => StartRoutine(DailyAwakeEvent());

    protected override void Update()
    {
        if (_user is null || _kernelSettings is null || _input is null)
            return;
        var input = _input;
        _rules.OnFrame(Now, input.PointerPressed || input.PointerReleased, input.PointerHeld, true, _user.isTutorialRunning);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (_serverTime is null)
            return;
        _rules.OnPause(paused, _serverTime.GetServerTime(), Now);
    }

    protected override void OnDestroy() => _messageBus?.UnSubscribeFromGlobalBus<SyncErrorEvent>(OnSyncError);

    private double Now => _time?.Time ?? 0;

    private void StartRestartGraph()
    {
        _kernel?.CancelSceneChange();
        restartTasks?.StartTasks();
    }

    private void StartInactivityGraph() => inactivityTasks?.StartTasks();

    private IEnumerator DailyAwakeEvent()
    {
        // One wait and one text a day: the check runs all session long, so it makes nothing while the day stays.
        var wait = new WaitForSeconds(AWAKE_CHECK_SECONDS);
        var (day, today) = (DateTime.MinValue, "");
        while (true)
        {
            yield return wait;
            if (_deviceClock is null || _preferences is null)
                continue;
            // The device's local calendar day, on the host's clock (the frame-time one when headless).
            var date = (_deviceClock.UtcNow + _deviceClock.LocalOffset).Date;
            if (date != day) (day, today) = (date, date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            if (_preferences.GetString(LAST_AWAKE_KEY_DAY) == today)
                continue;
            _analyticsProvider?.SendEvent(new DesignEvent("AWAKE", new Dictionary<string, string>(), [], 0f));
            _preferences.SetString(LAST_AWAKE_KEY_DAY, today);
        }
    }
}
