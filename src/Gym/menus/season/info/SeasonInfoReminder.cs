using Tarvolin.Gym.Save;
using Tarvolin.Gym.Texts;

namespace Tarvolin.Menus.Season.Info;

/// <summary>
/// Whether the start-up shows the season's info popup: at most once per calendar day of the device, while the season
/// gym can be shown and no tutorial plays. The day of the last reminder is its saved server time read as a date;
/// a reminder given writes the server time now into the save's record.
/// </summary>
public sealed class SeasonInfoReminder(Func<bool> canShowSeasonGym, Func<bool> tutorialRunning, NeighbourSaveRecords records,
    Func<int> serverNow, Func<DateTime> localNow)
{
    public const int DAY_IN_SECONDS = 86400;

    /// <summary>True, and the reminder recorded, when the popup should show now.</summary>
    public bool TryRemind()
    {
        var sinceLast = TimeUtils.TodayShort(localNow()) - TimeUtils.GetShortDateFromTimestamp(records.lastSeasonReminderTimestamp);
        if (!canShowSeasonGym() || tutorialRunning() || sinceLast.TotalSeconds < DAY_IN_SECONDS)
            return false;
        records.lastSeasonReminderTimestamp = serverNow();
        return true;
    }
}
