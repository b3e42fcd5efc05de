using Newtonsoft.Json;

namespace Tarvolin.Gym.Generators;

/// <summary>A zone's saved form: the machines bought beyond the initial ones.</summary>
public class ZoneSaveModel : GeneratorSaveModel
{
    // Written after the common members, as the save file has always had it.
    [JsonProperty(Order = 1)] public int exercisesBought;
}
