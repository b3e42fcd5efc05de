using System.Globalization;
using GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The server's own limit on the video gem prize: a claim must come at least the bundle's "video_wait_time"
/// after the last one (less <see cref="CLOCK_SKEW_SECONDS"/>, since the client waits on its estimate of the
/// server's time), and no more than "max_daily_video_ads" claims count in one day of the server's clock.
/// The counts are kept as user state and read and written inside the claim's locked step.
/// </summary>
public static class VideoPrizeLimit
{
    /// <summary>How far the client's estimate of the server's time may run ahead of it.</summary>
    public const int CLOCK_SKEW_SECONDS = 60;
    public const int SECONDS_PER_DAY = 86400;

    /// <summary>"day:count": the server day (days since 1970) of the last claims and how many it saw.</summary>
    public const string DAY_STATE = "video_reward_day";

    /// <summary>Whether a claim at <paramref name="now"/> is inside the wait or past the day's maximum.</summary>
    public static bool Refuses(GameDatabase database, string idUser, JObject config, int now)
    {
        int wait = (int?)config["video_wait_time"] ?? 0;
        if (ReadInt(database.GetState(idUser, GameCallCommands.VIDEO_TIME_STATE)) is { } last and > 0
            && (long)now < (long)last + wait - CLOCK_SKEW_SECONDS)
            return true;
        int dailyMaximum = (int?)config["max_daily_video_ads"] ?? 0;
        return dailyMaximum > 0 && ClaimsOn(database, idUser, Day(now)) >= dailyMaximum;
    }

    /// <summary>Counts a granted claim in the day of <paramref name="now"/>.</summary>
    public static void Count(GameDatabase database, string idUser, int now)
    {
        int day = Day(now);
        int claims = ClaimsOn(database, idUser, day) + 1;
        database.SetState(idUser, DAY_STATE, day.ToString(CultureInfo.InvariantCulture) + ":" + claims.ToString(CultureInfo.InvariantCulture));
    }

    private static int Day(int now) => (int)Math.Floor(now / (double)SECONDS_PER_DAY);

    private static int ClaimsOn(GameDatabase database, string idUser, int day)
    {
        string[] parts = (database.GetState(idUser, DAY_STATE) ?? "").Split(':');
        return parts.Length == 2 && ReadInt(parts[0]) == day && ReadInt(parts[1]) is { } claims ? claims : 0;
    }

    private static int? ReadInt(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : null;
}
