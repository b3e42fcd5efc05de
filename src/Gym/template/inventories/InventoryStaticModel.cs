using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>
/// The definition of an inventory kind: its number of slots at each level (the last entry the
/// largest), the item category of each slot position (positions past the list take its last entry)
/// and whether its items act on the character that owns it.
/// </summary>
public class InventoryStaticModel : ServerRecord
{
    public string id = "";
    public bool affect_owner;
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<int> size = new();
    public string upgrade_resource = "";
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<int> upgrade_cost = new();
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> slot_groups = new();
}
