/*
 * Maps one competition record from its short JSON names, leaving empty texts or zeros for omitted
 * members; the data check expects the zone to be a main generator marked as a zone.
 */
using Newtonsoft.Json;

namespace Tarvolin.Gym.Configuration;

/// <summary>One competition's definition.</summary>
public sealed class CompetitionStaticModel
{
    /// <summary>The zone whose trophy the competition awards.</summary>
    [JsonProperty("zone")] public string zoneId = "";
    [JsonProperty("name_key")] public string nameKey = "";
    [JsonProperty("cities")] public string[] cityNames = Array.Empty<string>();
    [JsonProperty("str")] public float strength;
    [JsonProperty("agi")] public float agility;
    [JsonProperty("spd")] public float speed;
    [JsonProperty("res")] public float resistance;
}
