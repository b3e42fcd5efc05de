/*
 * Runs the launch task twice against a device clock five hours behind UTC and counts the session
 * lines in the attribution file. Launch builds a new task each time, while the preferences,
 * providers and clock are shared fields, so anything the second launch knows of the first has to
 * live outside the task. The clock must be set before each Launch.
 */
using Gym.Tests.Server.Support;
using Gym.Tests.Support;
using Platform.Hosting;
using Platform.Storage;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Tasking;
using Tarvolin.Services.Analytics;
using Tarvolin.Services.Analytics.Attribution;
using Tarvolin.Services.Analytics.Startup;
using Tarvolin.Services.Consent;
using Newtonsoft.Json.Linq;

namespace Gym.Tests.Services.Analytics;

/// <summary>The launch step reports one "SESSION" to the attribution per local calendar day of the device.</summary>
[Collection(EngineLogCollection.NAME)]
public sealed class AppLaunchSessionTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-launch-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host = new();
    private readonly ServerRig _server = new();
    /// <summary>
    /// With this offset local midnight falls at 05:00 UTC, so a UTC date and a local date can
    /// differ.
    /// </summary>
    private readonly FakeDeviceClock _device = new() { LocalOffset = TimeSpan.FromHours(-5) };
    private readonly PreferencesStore _preferences;
    private readonly AppsFlyerAnalyticsProvider _attribution;
    private readonly GameAnalyticsProvider _gameAnalytics;

    public AppLaunchSessionTests()
    {
        // The folder has to exist before the preferences file and the analytics files are placed
        // in it.
        Directory.CreateDirectory(_folder);
        _preferences = new PreferencesStore(Path.Combine(_folder, "prefs.json"));
        var consent = ConsentGate.Open;
        _attribution = new AppsFlyerAnalyticsProvider(new JsonLinesAnalyticsSink(_folder, "attribution", consent), new AppsFlyerSettings(),
            new AnalyticsSettings(), () => null, () => "install", "0.1");
        _gameAnalytics = new GameAnalyticsProvider(new JsonLinesAnalyticsSink(_folder, "game_analytics", consent), new AnalyticsSettings());
        // Launch hangs its object on the active scene, so one must be registered and loaded first.
        _host.Scenes.Register("S", scene => scene.Install());
        _host.Scenes.Load("S");
    }

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Counts by event name because the file may hold other attribution lines; a missing file
    /// counts as no sessions.
    /// </summary>
    private int Sessions()
    {
        var path = Path.Combine(_folder, JsonLinesAnalyticsSink.FOLDER_NAME, "attribution.jsonl");
        return File.Exists(path) ? File.ReadAllLines(path).Count(line => (string?)JObject.Parse(line)["name"] == TaskTrackAppLaunch.SESSION_EVENT) : 0;
    }

    private void Launch()
    {
        var holder = _host.Scenes.ActiveScene!.CreateObject("Launch");
        var task = new TaskTrackAppLaunch();
        // The dependencies are handed over before the task manager starts the task.
        task.Load(new RecordingAnalytics(), _server.StaticData, _attribution, _gameAnalytics, _preferences, _device);
        holder.AddComponent(task);
        var manager = holder.AddComponent<TaskManager>();
        manager.tasks.Add(task);
        manager.StartTasks();
        // Checked straight after StartTasks with no frames run between, so the task has to finish
        // within that call.
        Assert.True(task.IsCompleted);
    }

    /// <summary>
    /// The local date decides, not the time elapsed: the first pair is almost 23 hours apart and
    /// reports one session, the second is one minute apart and reports two.
    /// </summary>
    [Theory]
    // UTC times of two launches (the device is 5 h behind UTC), and the sessions they report
    [InlineData("2026-03-10T06:00:00", "2026-03-11T04:59:00", 1)] // 01:00 and 23:59 of the same local day
    [InlineData("2026-03-11T04:59:00", "2026-03-11T05:00:00", 2)] // 23:59, then local midnight
    [InlineData("2026-03-10T14:00:00", "2026-03-11T14:00:00", 2)] // the next local day
    public void Launches_report_one_session_per_local_day(string first, string second, int sessions)
    {
        // Parse gives a time of unspecified kind. SpecifyKind marks it as UTC without moving it,
        // so the result does not depend on the time zone of the machine.
        _device.UtcNow = DateTime.SpecifyKind(DateTime.Parse(first), DateTimeKind.Utc);
        Launch();
        _device.UtcNow = DateTime.SpecifyKind(DateTime.Parse(second), DateTimeKind.Utc);
        Launch();

        Assert.Equal(sessions, Sessions());
    }
}
