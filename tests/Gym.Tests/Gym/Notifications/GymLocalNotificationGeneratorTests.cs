/*
 * Runs the reminders from a pause of the app to the file of JSON lines that the scheduler writes,
 * and reads the result back from there. The set-up order matters: texts and the wake-up are
 * registered, the reminder service is initialised, and the generator joins a loaded scene before
 * the pause is signalled. A second test checks that the text sheets hold a title and a ticker for
 * the game's reminders in both languages. The temporary folder holds the preferences and the
 * schedule, and goes away with the test.
 */
using Gym.Tests.Gym.Support;
using Gym.Tests.Server.Support;
using Gym.Tests.Support;
using Newtonsoft.Json.Linq;
using Platform.Hosting;
using Platform.Resources;
using Platform.Storage;
using Tarvolin.Core.Kernel;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Notifications;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.Server;
using Tarvolin.Services.Notifications;

namespace Gym.Tests.Gym.Notifications;

/// <summary>
/// The reminders written when the player leaves, on an initialised reminder service with the game's generator, at
/// noon on the local clock (two hours east of UTC), so none of them falls in the quiet hours.
/// </summary>
public sealed class GymLocalNotificationGeneratorTests : IDisposable
{
    private static readonly DateTime LOCAL_NOON = new(2026, 3, 10, 12, 0, 0);
    private static readonly TimeSpan OFFSET = TimeSpan.FromHours(2);

    private readonly string _folder = Directory.CreateTempSubdirectory("gym-reminders-").FullName;
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Local noon less the two-hour offset is 10:00 UTC. Subtracting a TimeSpan keeps the
    /// unspecified kind of LOCAL_NOON, so the UTC kind is set explicitly.
    /// </summary>
    private readonly FakeDeviceClock _clock = new() { UtcNow = DateTime.SpecifyKind(LOCAL_NOON - OFFSET, DateTimeKind.Utc), LocalOffset = OFFSET };

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Leaving_schedules_the_managers_end_the_running_boosts_ends_and_the_wake_up_each_with_its_native_texts_as_json_lines()
    {
        var serverTime = new ServerTimeController(new MessageBusController(new MessageBus()), _clock);
        int now = serverTime.GetServerTimestamp();
        // End times are given as server timestamps but are expected in the file as local times:
        // now + 600 becomes 12:10 and now + 3600 becomes 13:00.
        var gym = new SmallGym(side: new GymSideSystems { FinishMarketingTimestamp = () => now + 600 });
        gym.General.finishVideoPowerUpTimestamp = now + 3600;
        var texts = LocalizationSheets.Load(new ResourceFolder(ResourceFolder.Locate()));
        // The wake-up is registered with text keys, so the sheet needs entries under those keys
        // for the readable texts to reach the file.
        texts.Set("EN", LocalPushNotificationApi.TEXT_SHEET, "WAKE_TITLE", "We miss you");
        texts.Set("EN", LocalPushNotificationApi.TEXT_SHEET, "WAKE_TICKER", "Your gym is waiting");
        var scheduler = new JsonLinesNotificationScheduler(_folder);
        var api = new LocalPushNotificationApi(new PreferencesStore(Path.Combine(_folder, "prefs.json")), scheduler, "Gym", _clock,
            new UserModel { first_session = now - 86400 }, texts);
        // With the first session 86400 seconds back, this wake-up is expected at 10:00 on the day
        // after the pause.
        api.wakeUpNotifications.Add(new LocalPushNotificationApi.WakeUpNotification(2, 10, "WAKE_TITLE", "WAKE_TICKER", "WAKE_UP"));
        api.Initialize();
        _host.Scenes.Register("Game", _ => { });
        var scene = _host.Scenes.Load("Game")!;
        // The generator has to be in the scene before the pause, because the pause is what makes
        // the game's own reminders get written.
        RigContainer.Add<GymLocalNotificationGenerator>(scene.CreateObject("LocalNotificationGenerator"),
            api, serverTime, _clock, texts, gym.System, new Tarvolin.Core.Data.GameSettings { APP_NAME = "Gym" });

        api.OnApplicationPause(true);

        // Only lines of the schedule kind are compared; lines of another kind in the same file are
        // passed over.
        var scheduled = File.ReadAllLines(scheduler.FilePath).Select(JObject.Parse).Where(line => (string?)line["kind"] == "schedule")
            .Select(line => ((string?)line["trackingType"], (DateTime)line["date"]!, (int)line["badge"]!, (string?)line["title"],
                (string?)line["subTitle"], (string?)line["tickerText"]))
            .ToList();
        // The comparison includes the order of the lines, and the badge rises from 1 to 4 along
        // with it.
        Assert.Equal(
        [
            ("MARKETING", LOCAL_NOON.AddSeconds(600), 1, "Gym", "Your campaign has ended", "Start a new campaign to bring more customers in."),
            ("VIDEO_MULTIPLIER", LOCAL_NOON.AddSeconds(3600), 2, "Gym", "Your income boost has ended", "Watch a video to double your income again."),
            ("MANAGER", LOCAL_NOON.AddSeconds(GymSystem.FREE_MANAGER_TIME), 3, "Gym", "Your gym has stopped earning", "Your manager's shift is over. Come back and collect your money!"),
            ("WAKE_UP", new DateTime(2026, 3, 11, 10, 0, 0), 4, "Gym", "We miss you", "Your gym is waiting"),
        ], scheduled);
    }

    [Fact]
    public void Every_language_holds_the_texts_of_the_games_reminders()
    {
        var table = LocalizationSheets.Load(new ResourceFolder(ResourceFolder.Locate()));
        // The daily reward is checked here as well, although the pause above does not schedule it.
        string[] keys = [GymLocalNotificationGenerator.MANAGER, GymLocalNotificationGenerator.VIDEO_MULTIPLIER, GymLocalNotificationGenerator.MARKETING,
            GymLocalNotificationGenerator.DAILY_REWARD];

        foreach (var language in new[] { "EN", "ES" })
        {
            Assert.True(table.SetLanguage(language));
            // The fallback is set to the language under test, so that a text missing in one
            // language cannot be supplied by the other and hide the gap.
            table.FallbackLanguage = language;
            foreach (var key in keys)
                foreach (var suffix in new[] { "_TITLE", "_TICKER" })
                    Assert.True(table.TryGet(key + suffix, LocalPushNotificationApi.TEXT_SHEET, out _), language + " misses " + key + suffix);
        }
    }
}
