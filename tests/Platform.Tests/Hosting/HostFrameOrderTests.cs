/*
 * Pins down what one host frame does and in which order, and how time, pause, quit, scripted input
 * and the data folder behave from frame to frame. The tests drive a headless host through Step,
 * RunFor, RunUntil or Run. Helper classes, LoggingComponent and delegates write into a CallLog
 * owned by the test, and its entries are then compared with the expected ones. Setup callbacks
 * write there too, so a test that compares the whole list clears the log just before the part it
 * measures.
 */
using Platform.Hosting;
using Platform.Input;
using Platform.Injection;
using Platform.Routines;
using Platform.Scenes;
using Microsoft.Extensions.DependencyInjection;

namespace Platform.Tests.Hosting;

public sealed class HostFrameOrderTests
{
    private sealed class Processor(CallLog log) : IInputProcessor
    {
        /// <summary>
        /// The suffix proves that the scripted press was already in the snapshot when the processor
        /// ran.
        /// </summary>
        public void ProcessInput(InputSnapshot input, float deltaTime) => log.Add("input" + (input.PointerPressed ? "(pressed)" : ""));
    }

    private sealed class Ticked(CallLog log) : ITickable, ILateTickable
    {
        public void Tick() => log.Add("service.Tick");
        public void LateTick() => log.Add("service.LateTick");
    }

    private sealed class DestroyedMarker(CallLog log) : Component
    {
        protected override void OnDestroy() => log.Add("destroyed");
    }

    /// <summary>
    /// Yields before it logs, so the stretch that runs when the routine is started writes nothing,
    /// and an entry means that a frame resumed it.
    /// </summary>
    private static System.Collections.IEnumerator LogEachFrame(CallLog log)
    {
        while (true)
        {
            yield return null;
            log.Add("routine");
        }
    }

    [Fact]
    public void A_frame_runs_input_callbacks_services_routines_tweens_tickers_scene_operations_destruction_then_draw()
    {
        // With one load frame, LoadAsync finishes inside the single step below, so "scene loaded"
        // falls into the measured frame.
        using var host = new HeadlessHost(new HostOptions { AsyncSceneLoadFrames = 1 });
        var log = new CallLog();
        host.AddInputProcessor(new Processor(log));
        host.AddTicker(new DelegateTicker(_ => log.Add("ticker")));
        host.Scenes.Register("Game", scene =>
        {
            scene.Install(new DelegateInstaller(s => s.BindInterfacesAndSelf(new Ticked(log))));
            scene.CreateObject("a").AddComponent(new LoggingComponent { Log = log, Label = "a" });
        });
        host.Scenes.Register("Extra", _ => log.Add("scene loaded"));
        host.Scenes.Load("Game");
        host.StartRoutine(LogEachFrame(log));
        host.Scheduler.Post(() => log.Add("posted"));
        var doomed = host.CreateObject("doomed");
        doomed.AddComponent(new DestroyedMarker(log));
        // Drops the entries made while "Game" loaded, such as a.Awake and a.OnEnable. Start is
        // still due and shows up in the measured frame.
        log.Clear();

        // Tween, load, destruction and pointer are asked for in another order than the expected
        // list has them, so the list reflects the phases of the frame and not the order of these
        // calls.
        host.Tweens.DelayedCall(0f, () => log.Add("tween"));
        host.Scenes.LoadAsync("Extra", LoadSceneMode.Additive);
        // Destroy takes effect late: the marker's OnDestroy is expected after the scene operations
        // of the coming frame, not here.
        doomed.Destroy();
        host.SetPointer(new(1, 1), pressed: true);
        host.Step();

        Assert.Equal(
            ["input(pressed)", "posted", "a.Start", "a.Update", "service.Tick", "a.LateUpdate", "service.LateTick", "routine", "tween", "ticker",
                "scene loaded", "destroyed"],
            log.Entries);
        // Drawing writes nothing to the log; the backend's counter shows that one step drew once.
        Assert.Equal(1, host.NullBackend.DrawCount);
    }

    [Fact]
    public void Time_advances_scaled_and_unscaled_and_counts_frames()
    {
        using var host = new HeadlessHost();
        host.Step(0.5f);
        // The new scale applies to the next step: 0.5 × 1 + 0.25 × 2 = 1.0 scaled, against 0.5 +
        // 0.25 = 0.75 unscaled.
        host.Time.TimeScale = 2f;
        host.Step(0.25f);

        Assert.Equal(2, host.Time.FrameCount);
        Assert.Equal(0.5f, host.Time.DeltaTime, 5);
        Assert.Equal(0.25f, host.Time.UnscaledDeltaTime, 5);
        Assert.Equal(1.0, host.Time.Time, 5);
        Assert.Equal(0.75, host.Time.UnscaledTime, 5);
    }

    [Fact]
    public void A_negative_time_scale_is_clamped_to_zero_and_a_bad_delta_counts_as_zero()
    {
        using var host = new HeadlessHost();
        host.Time.TimeScale = -3f;
        // NaN has to be turned into zero before it is added, because a total that has once become
        // NaN stays NaN.
        host.Step(float.NaN);
        host.Step(1f);

        Assert.Equal(0f, host.Time.TimeScale);
        Assert.Equal(0.0, host.Time.Time);
        Assert.Equal(1.0, host.Time.UnscaledTime, 5);
    }

    [Fact]
    public void RunFor_steps_until_the_duration_and_RunUntil_reports_the_frame_limit()
    {
        using var host = new HeadlessHost();
        // Three frames of 0.3 make 0.9 and the fourth is cut to 0.1, so the run ends at 1.0 and
        // not at 1.2.
        var frames = host.RunFor(1f, 0.3f);

        Assert.Equal(4, frames);
        Assert.Equal(1.0, host.Time.UnscaledTime, 5);
        Assert.True(host.RunUntil(() => host.Time.FrameCount >= 10, maxFrames: 100));
        Assert.False(host.RunUntil(() => false, maxFrames: 5));
        // 4 frames from RunFor, 6 more to reach 10, then 5 from the run that hit its limit.
        Assert.Equal(15, host.Time.FrameCount);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        using var capture = new LogCapture();
        var log = new CallLog();
        host.AddTicker(new DelegateTicker(_ => throw new InvalidOperationException("boom")));
        host.CreateObject("x").AddComponent(new LoggingComponent { Log = log, Label = "x" });

        // An exception that escaped the ticker would leave Step and end the test here; the second
        // step shows that the host can still run frames afterwards.
        host.Step();
        host.Step();

        Assert.Contains("x.Update", log.Entries);
        Assert.Contains(capture.Entries, e => e.Message.Contains("boom"));
    }

    [Fact]
    public void Pause_resume_and_quit_reach_active_components_and_prefs_are_saved_at_quit()
    {
        using var host = new HeadlessHost();
        var log = new CallLog();
        host.CreateObject("a").AddComponent(new LoggingComponent { Log = log, Label = "a" });
        var inactive = host.CreateObject("b");
        inactive.AddComponent(new LoggingComponent { Log = log, Label = "b" });
        inactive.SetActive(false);
        // Leaves a preference unsaved. The test never calls Save, so the file checked at the end
        // has to come from the shutdown.
        host.Preferences.SetInt("k", 1);
        host.Step();
        log.Clear();

        host.SetApplicationPaused(true);
        // The repeated pause must not be passed on: the expected list holds a single
        // a.Pause(True).
        host.SetApplicationPaused(true);
        host.SetApplicationPaused(false);
        host.Shutdown();

        // b woke before it was switched off, so it is destroyed with the rest but hears nothing else.
        Assert.Equal(["a.Pause(True)", "a.Pause(False)", "a.Quit", "a.OnDisable", "a.OnDestroy", "b.OnDestroy"], log.Entries);
        Assert.True(File.Exists(host.Preferences.FilePath));
    }

    [Fact]
    public void Reporting_an_unchanged_pause_state_allocates_nothing()
    {
        using var host = new HeadlessHost();
        host.CreateObject("a").AddComponent(new LoggingComponent { Log = new CallLog(), Label = "a" });
        host.Step();
        // Takes the path once before measuring, so that one-time allocations of a first call stay
        // out of the count.
        host.SetApplicationPaused(false);

        // The counter covers the current thread, so tests running in parallel on other threads do
        // not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) host.SetApplicationPaused(false);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Run_stops_when_quit_is_asked()
    {
        using var host = new HeadlessHost();
        host.AddTicker(new DelegateTicker(_ =>
        {
            // Quit is asked from inside frame 3; a final count of 3 shows that no fourth frame
            // starts.
            if (host.Time.FrameCount == 3) host.Quit();
        }));

        host.Run();

        Assert.Equal(3, host.Time.FrameCount);
        Assert.True(host.IsQuitting);
    }

    [Fact]
    public void Scripted_presses_last_one_frame_and_held_keys_stay()
    {
        using var host = new HeadlessHost();
        host.PressKey("Escape");
        host.SetPointer(new(10, 20), pressed: true);
        host.Step();
        Assert.True(host.Input.BackPressed);
        Assert.True(host.Input.PointerPressed);

        // Nothing new is scripted before this step: the pressed flags fall back, while key and
        // pointer stay held because no release was given.
        host.Step();
        Assert.False(host.Input.BackPressed);
        Assert.False(host.Input.PointerPressed);
        Assert.True(host.Input.PointerHeld);
        Assert.Contains("Escape", host.Input.KeysHeld);
        Assert.Equal(new System.Numerics.Vector2(10, 20), host.Input.PointerPosition);
    }

    [Fact]
    public void The_temporary_data_folder_is_deleted_on_dispose()
    {
        // Has no using declaration, because the folder must be looked at after Dispose has run.
        var host = new HeadlessHost();
        var folder = host.DataDirectory;
        host.Preferences.SetString("a", "b");
        host.Preferences.Save();
        Assert.True(Directory.Exists(folder));

        host.Dispose();

        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept_in_the_data_folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "device-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            string first;
            // The first host is disposed before the second opens the folder, so an equal id was
            // read back from disk. It also shows that a folder named in the options outlives its
            // host, unlike the temporary one.
            using (var host = new HeadlessHost(new HostOptions { DataDirectory = folder }))
                first = host.Device.UniqueIdentifier;
            using var again = new HeadlessHost(new HostOptions { DataDirectory = folder });

            Assert.Equal(32, first.Length);
            Assert.Equal(first, again.Device.UniqueIdentifier);
            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
