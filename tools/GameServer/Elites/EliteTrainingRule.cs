using Newtonsoft.Json.Linq;

namespace GameServer.Elites;

/// <summary>
/// How long a training runs, from the settings' "eliteTraining" ({"baseSeconds", "secondsPerLevel", "maxSeconds"}):
/// base + per level × (the attribute's level − 1), at most the maximum, at least one second. A member that is
/// missing or not a whole number keeps its default.
/// </summary>
public sealed class EliteTrainingRule
{
    public int BaseSeconds { get; init; } = 1800;
    public int SecondsPerLevel { get; init; } = 900;
    public int MaxSeconds { get; init; } = 28800;

    /// <summary>The training's length for an attribute at <paramref name="level"/>.</summary>
    public int Duration(int level)
    {
        long seconds = BaseSeconds + (long)SecondsPerLevel * Math.Max(0, level - 1);
        return (int)Math.Clamp(seconds, 1, Math.Max(1, MaxSeconds));
    }

    public static EliteTrainingRule Read(JToken? member)
    {
        var fallback = new EliteTrainingRule();
        if (member is not JObject settings) return fallback;
        return new EliteTrainingRule
        {
            BaseSeconds = Whole(settings["baseSeconds"]) ?? fallback.BaseSeconds,
            SecondsPerLevel = Whole(settings["secondsPerLevel"]) ?? fallback.SecondsPerLevel,
            MaxSeconds = Whole(settings["maxSeconds"]) ?? fallback.MaxSeconds,
        };
    }

    private static int? Whole(JToken? token) =>
        token is JValue { Type: JTokenType.Integer, Value: long value } && value is >= 0 and <= int.MaxValue ? (int)value : null;
}
