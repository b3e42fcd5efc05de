using Newtonsoft.Json;

namespace Tarvolin.Gym.Configuration;

/// <summary>One trophy kind ("gold", "silver", "bronze").</summary>
public sealed class TrophyStaticModel
{
    public const string TROPHY_GOLD_ID = "gold";
    public const string TROPHY_SILVER_ID = "silver";
    public const string TROPHY_BRONZE_ID = "bronze";

    /// <summary>Income bonus of one trophy, added per trophy to a zone's trophy multiplier.</summary>
    [JsonProperty("profits")] public float profits;
}
