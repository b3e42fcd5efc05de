using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The server record of one inventory: the ids of the items in its slots.</summary>
public class InventoryDynamicModel : ServerRecord
{
    public string id = "";
    public string templateId = "";
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> items = new();
}
