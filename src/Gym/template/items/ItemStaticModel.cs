using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The definition of an item kind: its type, the inventory categories it fits and its stat modifiers.</summary>
public class ItemStaticModel : ServerRecord
{
    public string id = "";
    public string type = "";
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> categories = new();
    /// <summary>Stat name to the amount the item adds.</summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<string, float> modifiers = new();
}
