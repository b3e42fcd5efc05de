using Tarvolin.Gym.Save;
using Tarvolin.Menus.Season.Info;

namespace Gym.Tests.Menus.Season;

/// <summary>The start-up's season reminder on a device clock running on UTC: once per calendar day, only with the season gym shown and no tutorial playing.</summary>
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
        // The next day, but the season gym is not shown or a tutorial plays: skipped.
        { LATE.AddDays(1), false, false, false },
        { LATE.AddDays(1), true, true, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void It_reminds_once_a_calendar_day_while_the_season_gym_shows_and_no_tutorial_plays(DateTime start, bool seasonShown, bool tutorial, bool shown)
    {
        var records = new NeighbourSaveRecords { lastSeasonReminderTimestamp = Seconds(LATE) };
        var reminder = new SeasonInfoReminder(() => seasonShown, () => tutorial, records, () => Seconds(start), () => start);

        Assert.Equal(shown, reminder.TryRemind());
        Assert.Equal(shown ? Seconds(start) : Seconds(LATE), records.lastSeasonReminderTimestamp);
        Assert.False(reminder.TryRemind());
    }
}
