using Newtonsoft.Json.Linq;

namespace GameServer.Competitions;

/// <summary>
/// The competitions the server runs: one every <see cref="PeriodInDays"/> from <see cref="FirstStart"/>, each lasting
/// <see cref="DurationInHours"/>, cycling through <see cref="Competitions"/>. The competition named is the latest one
/// announced: the next one takes over a day before its start, so an ended competition stays named (and its results
/// can be shown) until then. Read from the settings' "competitionSchedule"
/// ({"firstStart", "periodInDays", "durationInHours", "simulatedEntrants", "competitions": [{"staticId", "prizeId", "cityId"}]}).
/// </summary>
public sealed class CompetitionSchedule
{
    public const int DAY_SECONDS = 86400;
    public const int HOUR_SECONDS = 3600;

    /// <summary>How long before its start a competition is announced.</summary>
    public const int ANNOUNCE_SECONDS = DAY_SECONDS;

    public long FirstStart { get; init; }
    public int PeriodInDays { get; init; } = 7;
    public int DurationInHours { get; init; } = 48;

    /// <summary>Simulated athletes ranked beside the real entrants, so a single player still sees a field.</summary>
    public int SimulatedEntrants { get; init; } = 49;

    public IReadOnlyList<ScheduledCompetitionEntry> Competitions { get; init; } = Array.Empty<ScheduledCompetitionEntry>();

    /// <summary>The competition the server names at that time (running, ended or next); null without competitions.</summary>
    public ScheduledCompetition? At(long now)
    {
        if (Competitions.Count == 0 || PeriodInDays <= 0) return null;
        long period = (long)PeriodInDays * DAY_SECONDS;
        // A competition never outlasts the day before the next one's announcement.
        long duration = Math.Clamp((long)DurationInHours * HOUR_SECONDS, 1, Math.Max(1, period - ANNOUNCE_SECONDS));
        long index = now < FirstStart ? 0 : (now - FirstStart + ANNOUNCE_SECONDS) / period;
        long start = FirstStart + index * period;
        var entry = Competitions[(int)(index % Competitions.Count)];
        return new ScheduledCompetition(entry.StaticId, entry.PrizeId, entry.CityId, (int)start, (int)(start + duration));
    }

    /// <summary>The schedule of a settings member; null when it is absent or names no competition.</summary>
    public static CompetitionSchedule? Read(JToken? member)
    {
        if (member is not JObject settings) return null;
        // A plain loop: the query over the entry's value type was compiled at run time, 5-10 ms of the game's start.
        var competitions = new List<ScheduledCompetitionEntry>();
        if (settings["competitions"] is JArray listed)
        {
            foreach (var token in listed)
            {
                if (token is not JObject entry) continue;
                var competition = new ScheduledCompetitionEntry((string?)entry["staticId"] ?? "", (string?)entry["prizeId"] ?? "", (string?)entry["cityId"] ?? "");
                if (competition.StaticId.Length > 0) competitions.Add(competition);
            }
        }
        if (competitions.Count == 0) return null;
        return new CompetitionSchedule
        {
            FirstStart = Integer(settings["firstStart"], 0),
            PeriodInDays = (int)Integer(settings["periodInDays"], 7),
            DurationInHours = (int)Integer(settings["durationInHours"], 48),
            SimulatedEntrants = (int)Math.Clamp(Integer(settings["simulatedEntrants"], 49), 0, 10_000),
            Competitions = competitions,
        };
    }

    private static long Integer(JToken? token, long fallback) => token?.Type == JTokenType.Integer ? (long)token : fallback;
}

/// <summary>One competition of the schedule's cycle: the bundle's competition and prize table, and its city.</summary>
public readonly record struct ScheduledCompetitionEntry(string StaticId, string PrizeId, string CityId);

/// <summary>One competition window in seconds since 1970.</summary>
public readonly record struct ScheduledCompetition(string StaticId, string PrizeId, string CityId, int StartTime, int EndTime)
{
    /// <summary>The dynamic data's "competition" member.</summary>
    public JObject ToJson() => new()
    {
        ["staticId"] = StaticId, ["prizeId"] = PrizeId, ["startTime"] = StartTime, ["endTime"] = EndTime, ["cityId"] = CityId,
    };
}
