/*
 * Holds one booster's factor, which stays 1 when the JSON omits it.
 */
using Newtonsoft.Json;

namespace Tarvolin.Gym.Configuration;

/// <summary>One competition prize booster.</summary>
public sealed class CompetitionBoosterStaticModel
{
    [JsonProperty("multiplier")] public float multiplier = 1f;
}
