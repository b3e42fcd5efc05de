/*
 * Tests local reminders from creation to the scheduler: the shift out of the night, the storage in
 * preferences and the wake-up reminders counted from registration. A fake clock fixes the time at
 * noon local, 10:00 UTC, so each expected date can be worked out by hand. Reminders are created
 * with a delay in seconds and reach the scheduler when the application pauses. RecordingScheduler
 * keeps what it is handed, and the tests compare those lists with the expected dates, texts and
 * badges.
 */
using Gym.Tests.Server.Support;
using Platform.Localization;
using Platform.Storage;
using Tarvolin.Server;
using Tarvolin.Services.Notifications;

namespace Gym.Tests.Services.Platform;

/// <summary>Quiet hours, the reminders' order and storage.</summary>
public sealed class NotificationsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-notify-" + Guid.NewGuid().ToString("N"));
    private readonly PreferencesStore _preferences;
    // 12:00 on the local clock, two hours east of UTC.
    private static readonly DateTime LOCAL_NOON = new(2026, 3, 10, 12, 0, 0);
    private static readonly TimeSpan OFFSET = TimeSpan.FromHours(2);
    /// <summary>
    /// Subtracting the offset leaves the kind unspecified, so it is set to Utc explicitly; 12:00
    /// local minus two hours is 10:00 UTC.
    /// </summary>
    private readonly FakeDeviceClock _clock = new() { UtcNow = DateTime.SpecifyKind(LOCAL_NOON - OFFSET, DateTimeKind.Utc), LocalOffset = OFFSET };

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
        // Before 08:00 the hour becomes 8 and the minutes stay, so 02:30 gives 08:30. From 23:00
        // on the date also moves to the next day, so 23:40 gives 08:40 tomorrow, while 22:59 is
        // left alone.
        var date = QuietHours.Apply(day + TimeSpan.Parse(due));

        Assert.Equal(day.AddDays(daysLater) + TimeSpan.Parse(fires), date);
    }

    [Fact]
    public void Due_reminders_get_badges_in_date_order_and_passed_stored_ones_are_dropped()
    {
        var scheduler = new RecordingScheduler();
        var api = new LocalPushNotificationApi(_preferences, scheduler, "Gym", _clock);
        api.Initialize();
        // Due at 15:00, 13:00 and 12:01 local, and created out of date order so that the badge
        // numbers prove the sorting.
        api.CreateNotification("t", "late", "x", "A", 3 * 3600);
        api.CreateNotification("t", "early", "x", "B", 3600);
        api.CreateNotification("t", "passed", "x", "C", 60);
        // The clock now reads 12:05 local, four minutes past the third reminder's time.
        _clock.Advance(5 * 60);

        api.OnApplicationPause(true);

        Assert.Equal([("early", 1), ("late", 2)], scheduler.Scheduled);
        Assert.Equal(2, api.PendingNotifications.Count);
        api.OnApplicationPause(true);
        // The recorder never forgets an entry, so a count still at 2 shows that the second pause
        // scheduled nothing again.
        Assert.Equal(2, scheduler.Scheduled.Count);
    }

    [Fact]
    public void A_fake_reminder_is_due_after_its_seconds_out_of_the_night_and_never_stored()
    {
        var api = new LocalPushNotificationApi(_preferences, new RecordingScheduler(), "Gym", _clock);
        api.Initialize();

        // Twelve hours after noon is midnight on 11 March, which the quiet hours move to 08:00 the
        // same day.
        var fake = api.CreateFakeNotification("t", "s", "x", "FAKE", 12 * 3600);

        Assert.Equal((new DateTime(2026, 3, 11, 8, 0, 0), -1, false), (fake.date, fake.dictionaryId, fake.isInDictionary));
        Assert.Empty(api.PendingNotifications);
        // The first real reminder still gets id 0, so the fake one used up no id.
        Assert.Equal(0, api.CreateNotification("t", "s", "x", "REAL", 60));
    }

    [Fact]
    public void Stored_reminders_survive_any_text_and_a_damaged_store_is_dropped()
    {
        var api = new LocalPushNotificationApi(_preferences, new RecordingScheduler(), "Gym", _clock);
        // Quotes and braces are characters the stored text must escape for the title to come back
        // unchanged from a second instance.
        api.CreateNotification("quote \" and } brace", "s", "t", "A", 7200);
        var reloaded = new LocalPushNotificationApi(_preferences, new RecordingScheduler(), "Gym", _clock);
        reloaded.Initialize();
        Assert.Equal("quote \" and } brace", reloaded.PendingNotifications[0].title);
        Assert.Equal("", reloaded.PendingNotifications[0].trackingType);

        _preferences.SetString(LocalPushNotificationApi.KEY_PENDING_NOTIFICATIONS, "{\"0\": \"not json");
        var damaged = new LocalPushNotificationApi(_preferences, new RecordingScheduler(), "Gym", _clock);
        damaged.Initialize();
        Assert.Empty(damaged.PendingNotifications);
    }

    /// <summary>
    /// The columns are the registration time in hours relative to now, the day, the hour, and the
    /// expected local date or null for none. Worked case: -35 hours is 8 March 23:00 UTC but 9
    /// March 01:00 local, so day 2 is 11 March. Counting from the UTC date would give 10 March
    /// 10:00, which has already passed.
    /// </summary>
    public static TheoryData<int?, int, int, DateTime?> WakeUps() => new()
    {
        // Registered yesterday at noon: day 2 at 10:00 is tomorrow 10:00; day 1 at 10:00 (this morning) has passed.
        { -24, 2, 10, new DateTime(2026, 3, 11, 10, 0, 0) },
        { -24, 1, 10, null },
        // Registered yesterday at 01:00 local, still the day before in UTC: the day counts on the local calendar.
        { -35, 2, 10, new DateTime(2026, 3, 11, 10, 0, 0) },
        // An hour of the night moves out of the quiet hours.
        { -24, 2, 7, new DateTime(2026, 3, 11, 8, 0, 0) },
        // No registration time: no wake-up reminder.
        { null, 2, 10, null },
    };

    [Theory]
    [MemberData(nameof(WakeUps))]
    public void A_wake_up_reminder_fires_on_its_local_day_after_registration_at_its_hour_when_still_ahead(int? registeredHoursAgo, int day, int hour, DateTime? fires)
    {
        // first_session is in Unix seconds, and 0 stands for a user without a registration time.
        var registered = registeredHoursAgo is { } hours ? (int)(_clock.UtcNow.AddHours(hours) - DateTime.UnixEpoch).TotalSeconds : 0;
        var texts = new LocalizationTable();
        texts.Set("EN", "NATIVE", "WAKE_TITLE", "We miss you");
        texts.Set("EN", "NATIVE", "WAKE_TICKER", "Your gym is waiting");
        var scheduler = new RecordingScheduler();
        var api = new LocalPushNotificationApi(_preferences, scheduler, "Gym", _clock, new UserModel { first_session = registered }, texts);
        api.wakeUpNotifications.Add(new LocalPushNotificationApi.WakeUpNotification(day, hour, "WAKE_TITLE", "WAKE_TICKER", "WAKE_UP"));
        api.Initialize();

        api.OnApplicationPause(true);

        Assert.Equal(fires is null ? [] : [fires.Value], scheduler.Dates);
        // The application name becomes the title, while the localized wake-up title goes into the
        // subtitle and the other text into the ticker.
        if (fires is not null) Assert.Equal(("Gym", "We miss you", "Your gym is waiting"), scheduler.Texts[0]);
    }

    private sealed class RecordingScheduler : INotificationScheduler
    {
        public List<(string, int)> Scheduled { get; } = new();
        public List<DateTime> Dates { get; } = new();
        public List<(string, string, string)> Texts { get; } = new();

        public int Schedule(PendingNotification notification, int badgeNumber)
        {
            Scheduled.Add((notification.subTitle, badgeNumber));
            Dates.Add(notification.date);
            Texts.Add((notification.title, notification.subTitle, notification.tickerText));
            return -1;
        }

        /// <summary>
        /// Leaves the lists as they are, so entries add up over several pauses.
        /// </summary>
        public void CancelAll() { }
    }
}
