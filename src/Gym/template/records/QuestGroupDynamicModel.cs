using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The server state of one quest group and the ids of its quests.</summary>
public class QuestGroupDynamicModel : ServerRecord
{
    public string id = "";
    public string templateId = "";
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> quests = new();
}
