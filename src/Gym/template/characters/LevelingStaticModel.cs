using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>A leveling curve: one point per level band, normally from 0 to 1.</summary>
public class LevelingStaticModel : ServerRecord
{
    public string id = "";
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<float> curve = new();

    [JsonIgnore] public List<float> Curve => new(curve ?? []);
}
