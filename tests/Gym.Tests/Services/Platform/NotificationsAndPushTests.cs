using Platform.Storage;
using Tarvolin.Services.Notifications;

namespace Gym.Tests.Services.Platform;

/// <summary>Quiet hours, the reminders' order and storage.</summary>
public sealed class NotificationsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-notify-" + Guid.NewGuid().ToString("N"));
    private readonly PreferencesStore _preferences;
    private DateTime _now = new(2026, 3, 10, 12, 0, 0);

    public NotificationsTests()
    {
        Directory.CreateDirectory(_folder);
        _preferences = new PreferencesStore(Path.Combine(_folder, "prefs.json"));
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    [Theory]
    [InlineData("07:15", 0, "08:15")]
    [InlineData("02:30", 0, "08:30")]
    [InlineData("22:59", 0, "22:59")]
    [InlineData("23:00", 1, "08:00")]
    [InlineData("23:40", 1, "08:40")]
    public void A_reminder_is_moved_out_of_the_night(string due, int daysLater, string fires)
    {
        var day = new DateTime(2026, 3, 10);
        var date = QuietHours.Apply(day + TimeSpan.Parse(due));

        Assert.Equal(day.AddDays(daysLater) + TimeSpan.Parse(fires), date);
    }

    [Fact]
    public void Due_reminders_get_badges_in_date_order_and_passed_stored_ones_are_dropped()
    {
        var scheduler = new RecordingScheduler();
        var api = new LocalPushNotificationApi(_preferences, scheduler, "Gym", () => _now);
        api.Initialize();
        api.CreateNotification("t", "late", "x", "A", 3 * 3600);
        api.CreateNotification("t", "early", "x", "B", 3600);
        api.CreateNotification("t", "passed", "x", "C", 60);
        _now = _now.AddMinutes(5);

        api.OnApplicationPause(true);

        Assert.Equal([("early", 1), ("late", 2)], scheduler.Scheduled);
        Assert.Equal(2, api.PendingNotifications.Count);
        api.OnApplicationPause(true);
        Assert.Equal(2, scheduler.Scheduled.Count);
    }

    [Fact]
    public void Stored_reminders_survive_any_text_and_a_damaged_store_is_dropped()
    {
        var api = new LocalPushNotificationApi(_preferences, new RecordingScheduler(), "Gym", () => _now);
        api.CreateNotification("quote \" and } brace", "s", "t", "A", 7200);
        var reloaded = new LocalPushNotificationApi(_preferences, new RecordingScheduler(), "Gym", () => _now);
        reloaded.Initialize();
        Assert.Equal("quote \" and } brace", reloaded.PendingNotifications[0].title);
        Assert.Equal("", reloaded.PendingNotifications[0].trackingType);

        _preferences.SetString(LocalPushNotificationApi.KEY_PENDING_NOTIFICATIONS, "{\"0\": \"not json");
        var damaged = new LocalPushNotificationApi(_preferences, new RecordingScheduler(), "Gym", () => _now);
        damaged.Initialize();
        Assert.Empty(damaged.PendingNotifications);
    }

    private sealed class RecordingScheduler : INotificationScheduler
    {
        public List<(string, int)> Scheduled { get; } = new();

        public int Schedule(PendingNotification notification, int badgeNumber)
        {
            Scheduled.Add((notification.subTitle, badgeNumber));
            return -1;
        }

        public void CancelAll() { }
    }
}
