using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The server state of one quest group and the ids of the user's quests in it.</summary>
public class QuestGroupDynamicModel : ServerRecord
{
    public string id = "";
    /// <summary>The id of the group's definition in the static data.</summary>
    public string template_id = "";
    public int start_date;
    public int end_date;
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> quests = new();
}
