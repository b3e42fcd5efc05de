using Newtonsoft.Json;

namespace Tarvolin.Gym.Configuration;

/// <summary>The current competition (running, ended or next) as the server sends it; an empty static id when none.</summary>
public sealed class CompetitionDynamicModel
{
    [JsonProperty("staticId")] public string staticID = "";
    [JsonProperty("prizeId")] public string prizeID = "";
    [JsonProperty("startTime")] public int startTimestamp;
    [JsonProperty("endTime")] public int endTimestamp;
    [JsonProperty("cityId")] public string cityID = "";
}
