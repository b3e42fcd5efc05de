using Newtonsoft.Json;

namespace Tarvolin.Gym.Configuration;

/// <summary>The vending machines' record ("VENDING"); their payout tiers are the VIP record "VANS".</summary>
public sealed class VendingMachineStaticModel
{
    /// <summary>Element 0: percent chance that a customer goes to a vending machine.</summary>
    [JsonProperty("probabilities")] public float[] probabilities = Array.Empty<float>();
    [JsonProperty("multiplier")] public float multiplier = 1f;
    /// <summary>Shortest cooldown in seconds after a collection, per machine tier.</summary>
    [JsonProperty("min_wait_time")] public float[] minCooldown = Array.Empty<float>();
    [JsonProperty("max_wait_time")] public float[] maxCooldown = Array.Empty<float>();
}
