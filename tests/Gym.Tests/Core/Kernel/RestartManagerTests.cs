/*
 * Runs RestartManager inside a headless host, with fakes for the device clock, preferences and
 * analytics. The constructor loads a scene that holds the services, then creates the kernel, the
 * manager and two task graphs that only count their starts. Tests act through the bus, the
 * pointer, the application pause or the passing of host time, and then read the counters, the
 * kernel's scene change flags or the recorded events.
 */
using Gym.Tests.Server.Support;
using Gym.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Core.Data;
using Tarvolin.Core.Kernel;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Tasking;
using Tarvolin.Server;
using Tarvolin.Core.Analytics;

namespace Gym.Tests.Core.Kernel;

[Collection(EngineLogCollection.NAME)]
public sealed class RestartManagerTests : IDisposable
{
    /// <summary>A graph that only counts its starts.</summary>
    private sealed class CountingTaskManager : TaskManager
    {
        public int Starts;

        /// <summary>
        /// The base method is not called, so a start runs no tasks and leaves only the count.
        /// </summary>
        public override void StartTasks() => Starts++;
    }

    private readonly HeadlessHost _host = new();
    private readonly MessageBusController _bus = new(new MessageBus());
    private readonly MemoryTextPreferences _preferences = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly UserModel _user = new();
    private readonly Tarvolin.Core.Kernel.Kernel _kernel;
    private readonly RestartManager _manager;
    private readonly CountingTaskManager _restartGraph;
    private readonly CountingTaskManager _inactivityGraph;

    public RestartManagerTests()
    {
        _host.Scenes.Register("S", scene => scene.Install(new DelegateInstaller(services =>
        {
            services.AddSingleton<IMessageBusGlobalSubscriber>(_bus);
            services.AddSingleton(new KernelSettings());
            services.AddSingleton<IDeviceClock>(new FakeDeviceClock());
            services.AddSingleton<ServerTimeController>();
            services.AddSingleton(_user);
            services.AddSingleton<IAnalyticsProvider>(_analytics);
            services.AddSingleton<ITextPreferences>(_preferences);
            services.AddSingleton(sp => new SceneLoad(sp.GetRequiredService<Host>()));
            // Registered as a factory because _kernel is assigned only after this scene has
            // loaded. The field is read when the service is first resolved, so nothing may ask for
            // the kernel before then.
            services.AddSingleton(sp => _kernel!);
        })));
        _host.Scenes.Register("B", _ => { });
        // The services above belong to this scene, so it is loaded before the components are
        // created.
        _host.Scenes.Load("S");
        _kernel = _host.CreateObject("Kernel").AddComponent<Tarvolin.Core.Kernel.Kernel>();
        // Gives the empty scene B the id 1, which the scene change test passes to EnterScene.
        _kernel.settings.scenes.Add(new SceneModel { sceneName = "B", id = 1, loadType = SceneModel.LOAD_TYPE.ADDITIVE_ASYNC, sceneControllerName = "None" });
        _manager = _host.CreateObject("RestartManager").AddComponent<RestartManager>();
        _restartGraph = _host.CreateObject("RestartTasks").AddComponent<CountingTaskManager>();
        _inactivityGraph = _host.CreateObject("InactivityTasks").AddComponent<CountingTaskManager>();
        _manager.restartTasks = _restartGraph;
        _manager.inactivityTasks = _inactivityGraph;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_sync_error_on_the_bus_front_runs_the_restart_graph()
    {
        using var log = new LogCapture();
        // Two events must give two starts: the manager does not stop listening after the first
        // restart.
        _bus.Notify(new SyncErrorEvent(0));
        _bus.Notify(new SyncErrorEvent(0));
        Assert.Equal(2, _restartGraph.Starts);
        DebugBuild.AssertLogged("Sync Error event received", log.Messages(Platform.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void A_minute_without_touch_runs_the_inactivity_graph_once_held_touches_do_not_count()
    {
        _manager.isInactivityCheckDisabled = false;
        // The pointer stays down for 120 seconds, twice the limit, and still nothing may run.
        _host.SetPointer(default, held: true);
        _host.RunFor(120, 0.5f);
        Assert.Equal(0, _inactivityGraph.Starts);

        // The release counts as a touch, so the minute starts here: 59 more seconds stay below it
        // and the next 2 pass it.
        _host.SetPointer(default, released: true);
        _host.Step(0.5f);
        _host.RunFor(59, 0.5f);
        Assert.Equal(0, _inactivityGraph.Starts);
        _host.RunFor(2, 0.5f);
        // Two further idle minutes show that the graph is not started again.
        _host.RunFor(120, 0.5f);
        Assert.Equal(1, _inactivityGraph.Starts);
    }

    [Fact]
    public void A_long_pause_on_the_server_clock_restarts_and_a_short_one_does_not()
    {
        // The cast gives access to the same singleton the services use, so the test can move time
        // by hand.
        var clock = (FakeDeviceClock)_host.Scenes.ActiveScene!.Services!.GetRequiredService<IDeviceClock>();
        _host.Step();
        _host.SetApplicationPaused(true);
        // Only the device clock moves and no frame runs, so the length of the pause has to come
        // from the clock. 59 seconds stay below the limit, and the 60 further down reach it.
        clock.Advance(59);
        _host.SetApplicationPaused(false);
        Assert.Equal(0, _restartGraph.Starts);

        _host.SetApplicationPaused(true);
        clock.Advance(60);
        _host.SetApplicationPaused(false);
        Assert.Equal(1, _restartGraph.Starts);
    }

    [Fact]
    public void A_restart_releases_the_lock_of_a_scene_change_in_progress()
    {
        // Starts the change to scene B and leaves it unfinished, so the lock is held when the
        // error arrives.
        _kernel.EnterScene(1, null);
        _host.Step();
        Assert.True(_kernel.enterMainSceneLocked);

        _bus.Notify(new SyncErrorEvent(0));

        // Both flags must be cleared by the restart itself, as no further step is run in which the
        // load could end.
        Assert.False(_kernel.enterMainSceneLocked);
        Assert.False(_kernel.changingMainScene);
        Assert.Equal(1, _restartGraph.Starts);
    }

    [Fact]
    public void The_awake_event_is_sent_once_per_calendar_day_of_the_device_clock()
    {
        // 23:58 local time (UTC+2): the local day changes two minutes in, though the UTC day does not.
        var clock = (FakeDeviceClock)_host.Scenes.ActiveScene!.Services!.GetRequiredService<IDeviceClock>();
        clock.UtcNow = new DateTime(2026, 3, 9, 21, 58, 0, DateTimeKind.Utc);
        clock.LocalOffset = TimeSpan.FromHours(2);

        // The event is due between 89 and 91 seconds of host time, so starting the game alone does
        // not send it.
        _host.RunFor(89, 1f);
        Assert.DoesNotContain(_analytics.Events, e => e.Name == "AWAKE");
        _host.RunFor(2, 1f);
        Assert.Single(_analytics.Events, e => e.Name == "AWAKE");
        Assert.Equal("2026-03-09", _preferences.GetString(RestartManager.LAST_AWAKE_KEY_DAY));

        // Another 90 seconds add nothing while the stored day is still the local day.
        _host.RunFor(90, 1f);
        Assert.Single(_analytics.Events, e => e.Name == "AWAKE");

        // Two minutes on from 23:58 reach local midnight, while UTC is only about 22:00 on the
        // 9th. The stored day of the 10th therefore shows that local time decides.
        clock.Advance(120);
        _host.RunFor(90, 1f);
        Assert.Equal(2, _analytics.Events.Count(e => e.Name == "AWAKE"));
        Assert.Equal("2026-03-10", _preferences.GetString(RestartManager.LAST_AWAKE_KEY_DAY));
    }
}
