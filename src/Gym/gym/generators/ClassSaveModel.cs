using Newtonsoft.Json;

namespace Tarvolin.Gym.Generators;

/// <summary>A class's saved form: the places bought beyond the initial ones.</summary>
public class ClassSaveModel : GeneratorSaveModel
{
    // Written after the common members, as the save file has always had it.
    [JsonProperty(Order = 1)] public int exercisesBought;
}
