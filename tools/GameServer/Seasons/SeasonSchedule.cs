using Newtonsoft.Json.Linq;

namespace GameServer.Seasons;

/// <summary>
/// The seasons the server runs, back to back from <see cref="FirstStart"/>: each lasts <see cref="DurationInDays"/>
/// and the list of ids repeats, so a schedule with one id always has that season running once it has begun.
/// Read from the settings' "seasonSchedule" ({"firstStart", "durationInDays", "seasons"}); none without it.
/// </summary>
public sealed class SeasonSchedule
{
    public const int DAY_SECONDS = 86400;

    /// <summary>Seconds since 1970 UTC at which the first season starts.</summary>
    public long FirstStart { get; init; }

    public int DurationInDays { get; init; } = 28;

    /// <summary>Season ids (the bundle's "seasons"), run in this order and then again.</summary>
    public IReadOnlyList<string> Seasons { get; init; } = Array.Empty<string>();

    /// <summary>The season running at that time; null before the first start or without seasons.</summary>
    public ScheduledSeason? At(long now)
    {
        if (Seasons.Count == 0 || DurationInDays <= 0 || now < FirstStart) return null;
        long length = (long)DurationInDays * DAY_SECONDS;
        long index = (now - FirstStart) / length;
        long start = FirstStart + index * length;
        return new ScheduledSeason(Seasons[(int)(index % Seasons.Count)], (int)start, (int)(start + length));
    }

    /// <summary>The schedule of a settings member; null when it is absent or unreadable.</summary>
    public static SeasonSchedule? Read(JToken? member)
    {
        if (member is not JObject settings) return null;
        var seasons = (settings["seasons"] as JArray)?.Select(token => (string?)token ?? "").Where(id => id.Length > 0).ToList();
        if (seasons is null || seasons.Count == 0) return null;
        return new SeasonSchedule
        {
            FirstStart = settings["firstStart"]?.Type == JTokenType.Integer ? (long)settings["firstStart"]! : 0,
            DurationInDays = settings["durationInDays"]?.Type == JTokenType.Integer ? (int)settings["durationInDays"]! : 28,
            Seasons = seasons,
        };
    }
}

/// <summary>One season window: the bundle's season id and its start and end in seconds since 1970.</summary>
public readonly record struct ScheduledSeason(string StaticId, int StartTime, int EndTime)
{
    /// <summary>The dynamic data's "season" member.</summary>
    public JObject ToJson() => new() { ["staticId"] = StaticId, ["startTime"] = StartTime, ["endTime"] = EndTime };
}
