using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The server record of one player: the ids of what it owns.</summary>
public class PlayerDynamicModel : ServerRecord
{
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> ownedCharactersId = new();
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> ownedItemsId = new();
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> ownedBuildingsId = new();
}
