using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The server record of one character: its definition, level and the ids of its inventories.</summary>
public class CharacterDynamicModel : ServerRecord
{
    public string id = "";
    public string templateId = "";
    public int level;
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> inventories = new();
}
