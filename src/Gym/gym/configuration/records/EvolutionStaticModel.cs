using Newtonsoft.Json;

namespace Tarvolin.Gym.Configuration;

/// <summary>One step of the "evolutions" list; its index is the evolution step.</summary>
public sealed class EvolutionStaticModel
{
    /// <summary>Money of the main gym that evolving to this step costs.</summary>
    [JsonProperty("price")] public double price;
    /// <summary>Production multiplier of the step.</summary>
    [JsonProperty("multiplier")] public float multiplier = 1f;
    [JsonProperty("scene")] public string sceneName = "";
    [JsonProperty("prefab_prefix")] public string prefabPrefix = "";
    /// <summary>HTML colour text of the zone labels at this step.</summary>
    [JsonProperty("zone_label_color")] public string zoneLabelColor = "";
}
