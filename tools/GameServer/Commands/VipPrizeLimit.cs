using System.Globalization;
using GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The server's own limit on the VIP visitor's gem draws. A visit comes no sooner after the previous one than the
/// shortest wait the bundle's VIP table ("bonusCars") allows: the smallest of its records' "start_time",
/// "min_wait_time" and "min_wait_time_no_ads", less <see cref="CLOCK_SKEW_SECONDS"/>. The call names no gym, so
/// inside that wait one draw per gym (<see cref="GYMS"/>) is allowed; past <see cref="MAX_DAILY_DRAWS"/> draws in
/// one day of the server's clock the draw is refused. The draw times and counts are user state, read and written
/// inside the draw's transaction.
/// </summary>
public static class VipPrizeLimit
{
    /// <summary>How much sooner than the shortest wait a visit may arrive (timers and the network are not exact).</summary>
    public const int CLOCK_SKEW_SECONDS = 10;

    /// <summary>The gyms that may have a VIP visitor at once: the main gym and the season gym.</summary>
    public const int GYMS = 2;

    /// <summary>Gem draws one user may have in one server day.</summary>
    public const int MAX_DAILY_DRAWS = 50;

    /// <summary>The times of the last draws, newest first, at most <see cref="GYMS"/> of them.</summary>
    public const string TIMES_STATE = "vip_draw_times";

    /// <summary>"day:count": the server day (days since 1970) of the last draws and how many it saw.</summary>
    public const string DAY_STATE = "vip_draw_day";

    private const string VIP_KEY = "VIP";

    /// <summary>Whether a draw at <paramref name="now"/> comes inside the wait of every gym or past the day's maximum.</summary>
    public static bool Refuses(GameDatabase database, string idUser, JObject gameData, int now)
    {
        int wait = ShortestWait(gameData) - CLOCK_SKEW_SECONDS;
        if (wait > 0 && Times(database, idUser).Count(time => (long)now < (long)time + wait) >= GYMS)
            return true;
        return DrawsOn(database, idUser, Day(now)) >= MAX_DAILY_DRAWS;
    }

    /// <summary>Counts a draw made at <paramref name="now"/>.</summary>
    public static void Count(GameDatabase database, string idUser, int now)
    {
        var times = Times(database, idUser).Prepend(now).Take(GYMS);
        database.SetState(idUser, TIMES_STATE, string.Join(",", times.Select(time => time.ToString(CultureInfo.InvariantCulture))));
        int day = Day(now);
        int draws = DrawsOn(database, idUser, day) + 1;
        database.SetState(idUser, DAY_STATE, day.ToString(CultureInfo.InvariantCulture) + ":" + draws.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The smallest positive wait of the VIP records ("VIP", "VIP_n" and a gym's "…_VIP_n"); 0 without one.</summary>
    public static int ShortestWait(JObject gameData)
    {
        if (gameData["bonusCars"] is not JObject table) return 0;
        var waits = new List<double>();
        foreach (var record in table.Properties())
        {
            if (record.Value is not JObject vip || !IsVipRecord(record.Name)) continue;
            if (vip["start_time"] is JValue { Type: JTokenType.Integer or JTokenType.Float } start) waits.Add((double)start);
            foreach (string member in new[] { "min_wait_time", "min_wait_time_no_ads" })
                if (vip[member] is JArray tiers)
                    waits.AddRange(tiers.OfType<JValue>().Where(tier => tier.Type is JTokenType.Integer or JTokenType.Float).Select(tier => (double)tier));
        }
        var positive = waits.Where(wait => wait > 0 && double.IsFinite(wait)).ToList();
        return positive.Count == 0 ? 0 : (int)Math.Min(int.MaxValue, Math.Floor(positive.Min()));
    }

    // "VANS" and the other records of the table are not visits.
    private static bool IsVipRecord(string key) => key == VIP_KEY || key.StartsWith(VIP_KEY + "_", StringComparison.Ordinal)
        || key.Contains("_" + VIP_KEY + "_", StringComparison.Ordinal);

    private static IEnumerable<int> Times(GameDatabase database, string idUser) =>
        (database.GetState(idUser, TIMES_STATE) ?? "").Split(',').Select(ReadInt).OfType<int>().ToList();

    private static int Day(int now) => (int)Math.Floor(now / (double)VideoPrizeLimit.SECONDS_PER_DAY);

    private static int DrawsOn(GameDatabase database, string idUser, int day)
    {
        string[] parts = (database.GetState(idUser, DAY_STATE) ?? "").Split(':');
        return parts.Length == 2 && ReadInt(parts[0]) == day && ReadInt(parts[1]) is { } draws ? draws : 0;
    }

    private static int? ReadInt(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : null;
}
