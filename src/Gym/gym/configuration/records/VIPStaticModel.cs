using Newtonsoft.Json;

namespace Tarvolin.Gym.Configuration;

/// <summary>
/// The VIP visitors of one gym and evolution step ("VIP_" + evolution for the main gym, gym id +
/// "_VIP_" + evolution for the season gym, "VIP" as default, "VANS" for the vending payouts).
/// Arrays are indexed by reward tier; the tier count is the length of <see cref="probabilities"/>.
/// </summary>
public sealed class VIPStaticModel
{
    /// <summary>Percent chance that the reward is money rather than gems.</summary>
    [JsonProperty("cash_probability")] public float cashProbability;
    [JsonProperty("probabilities")] public float[] probabilities = Array.Empty<float>();
    /// <summary>Lowest money reward per tier, in seconds of production.</summary>
    [JsonProperty("min_amount")] public float[] minAmount = Array.Empty<float>();
    [JsonProperty("max_amount")] public float[] maxAmount = Array.Empty<float>();
    [JsonProperty("min_wait_time")] public float[] minSpawnDelay = Array.Empty<float>();
    [JsonProperty("max_wait_time")] public float[] maxSpawnDelay = Array.Empty<float>();
    [JsonProperty("start_time")] public float initialSpawnDelay;
    [JsonProperty("min_wait_time_no_ads")] public float[] minSpawnDelayNoAds = Array.Empty<float>();
    [JsonProperty("max_wait_time_no_ads")] public float[] maxSpawnDelayNoAds = Array.Empty<float>();
}
