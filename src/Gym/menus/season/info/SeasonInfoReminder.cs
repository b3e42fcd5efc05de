using Platform.Hosting;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Texts;
using Tarvolin.Gym.WelcomeBack;

namespace Tarvolin.Menus.Season.Info;

/// <summary>
/// Whether the start-up shows the season's info popup: at most once per calendar day of the device, while the season
/// gym can be shown and no tutorial plays or should start. The day of the last reminder is its saved server time read
/// on the device's local calendar, the same calendar as today's date; a reminder given writes the server time now into
/// the save's record.
/// </summary>
public sealed class SeasonInfoReminder(Func<bool> canShowSeasonGym, ITutorialGate? tutorial, NeighbourSaveRecords records,
    Func<int> serverNow, IDeviceClock clock)
{
    public const int DAY_IN_SECONDS = 86400;

    /// <summary>True, and the reminder recorded, when the popup should show now.</summary>
    public bool TryRemind()
    {
        if (!canShowSeasonGym() || tutorial?.IsTutorialDue() == true || DaysSinceLastReminder().TotalSeconds < DAY_IN_SECONDS)
            return false;
        records.lastSeasonReminderTimestamp = serverNow();
        return true;
    }

    // Both dates on the local calendar: reading the stamp as a UTC date would show the popup twice in one local day
    // east of UTC and skip a day west of it.
    private TimeSpan DaysSinceLastReminder()
    {
        var offset = clock.LocalOffset;
        var lastLocal = records.lastSeasonReminderTimestamp + (long)offset.TotalSeconds;
        return TimeUtils.TodayShort(clock.UtcNow + offset) - TimeUtils.GetShortDateFromTimestamp(lastLocal);
    }
}
