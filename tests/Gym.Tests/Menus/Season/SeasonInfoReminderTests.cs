using Gym.Tests.Server.Support;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.WelcomeBack;
using Tarvolin.Menus.Season.Info;

namespace Gym.Tests.Menus.Season;

/// <summary>The start-up's season reminder: once per calendar day of the device, only with the season gym shown and no tutorial due.</summary>
public sealed class SeasonInfoReminderTests
{
    private static readonly DateTime LATE = new(2026, 12, 20, 23, 59, 0, DateTimeKind.Utc);

    private static int Seconds(DateTime at) => (int)(at - DateTime.UnixEpoch).TotalSeconds;

    public static TheoryData<DateTime, bool, bool, bool> Cases() => new()
    {
        // A reminder at 23:59 and a start at 00:01 of the next day: shown again.
        { LATE.AddMinutes(2), true, false, true },
        // A second start on the same day: not shown.
        { LATE.AddSeconds(30), true, false, false },
        // The next day, but the season gym is not shown or a tutorial is due: skipped.
        { LATE.AddDays(1), false, false, false },
        { LATE.AddDays(1), true, true, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void On_a_device_clock_running_on_UTC_it_reminds_once_a_calendar_day_while_the_season_gym_shows_and_no_tutorial_is_due(
        DateTime start, bool seasonShown, bool tutorialDue, bool shown)
    {
        var records = new NeighbourSaveRecords { lastSeasonReminderTimestamp = Seconds(LATE) };
        var clock = new FakeDeviceClock { UtcNow = start };
        var reminder = new SeasonInfoReminder(() => seasonShown, new Tutorial(tutorialDue), records, () => Seconds(start), clock);

        Assert.Equal(shown, reminder.TryRemind());
        Assert.Equal(shown ? Seconds(start) : Seconds(LATE), records.lastSeasonReminderTimestamp);
        Assert.False(reminder.TryRemind());
    }

    public static TheoryData<int, DateTime, DateTime, bool> LocalDays() => new()
    {
        // East of UTC: reminded at 01:00 local (still the day before in UTC); 10:00 the same local day is that same day.
        { 3, new(2026, 12, 21, 1, 0, 0), new(2026, 12, 21, 10, 0, 0), false },
        { 3, new(2026, 12, 21, 1, 0, 0), new(2026, 12, 22, 0, 30, 0), true },
        // West of UTC: reminded at 20:00 local (already the next day in UTC); 09:00 the next local day is a new day.
        { -5, new(2026, 12, 20, 20, 0, 0), new(2026, 12, 21, 9, 0, 0), true },
        { -5, new(2026, 12, 20, 20, 0, 0), new(2026, 12, 20, 23, 30, 0), false },
    };

    [Theory]
    [MemberData(nameof(LocalDays))]
    public void Away_from_UTC_the_last_reminder_and_today_are_both_dates_of_the_local_calendar(
        int offsetHours, DateTime remindedLocal, DateTime startLocal, bool shown)
    {
        var offset = TimeSpan.FromHours(offsetHours);
        var records = new NeighbourSaveRecords { lastSeasonReminderTimestamp = Seconds(remindedLocal - offset) };
        var clock = new FakeDeviceClock { UtcNow = DateTime.SpecifyKind(startLocal - offset, DateTimeKind.Utc), LocalOffset = offset };
        var reminder = new SeasonInfoReminder(() => true, new Tutorial(false), records, () => Seconds(clock.UtcNow), clock);

        Assert.Equal(shown, reminder.TryRemind());
    }

    /// <summary>A tutorial that should start (or plays) when asked so.</summary>
    private sealed class Tutorial(bool due) : ITutorialGate
    {
        public bool IsTutorialDue() => due;
    }
}
