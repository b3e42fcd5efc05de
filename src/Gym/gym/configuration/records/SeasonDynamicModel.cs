using Newtonsoft.Json;

namespace Tarvolin.Gym.Configuration;

/// <summary>The current season as the server sends it; an empty id means no season runs.</summary>
public sealed class SeasonDynamicModel
{
    [JsonProperty("staticId")] public string staticID = "";
    [JsonProperty("startTime")] public int startTimestamp;
    [JsonProperty("endTime")] public int endTimestamp;
}
