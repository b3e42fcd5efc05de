using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The server record of one item the player holds: its level from 0, quantity and the stat modifiers it gives.</summary>
public class ItemDynamicModel : ServerRecord
{
    public string id = "";
    public string templateId = "";
    public int level;
    public int quantity;
    /// <summary>Stat kind names, parallel to <see cref="stats_modified_values"/>.</summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> stats_modified = new();
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> stats_modified_values = new();
    public string inventory = "";
}
