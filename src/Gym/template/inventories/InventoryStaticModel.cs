using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The definition of an inventory kind: how many slots and which item categories it takes.</summary>
public class InventoryStaticModel : ServerRecord
{
    public string id = "";
    public int slots;
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> categories = new();
}
