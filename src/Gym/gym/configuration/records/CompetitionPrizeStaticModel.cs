using Newtonsoft.Json;

namespace Tarvolin.Gym.Configuration;

/// <summary>One competition prize table, one entry per tier, tier 0 (the best) first.</summary>
public sealed class CompetitionPrizeStaticModel
{
    [JsonProperty("type")] public string competitionType = "";
    [JsonProperty("tier")] public int[] tierList = Array.Empty<int>();
    [JsonProperty("gems")] public int[] gemsPerTier = Array.Empty<int>();
    /// <summary>Competition booster id won per tier.</summary>
    [JsonProperty("booster")] public string[] boosterPerTier = Array.Empty<string>();
    [JsonProperty("booster_duration")] public int[] boosterDurationPerTier = Array.Empty<int>();
    /// <summary>Trophy id won per tier ("gold", "silver", "bronze").</summary>
    [JsonProperty("trophy_type")] public string[] trophyList = Array.Empty<string>();
}
