using Newtonsoft.Json;

namespace Tarvolin.Template;

/// <summary>A quest group definition of the static data ("questGroups"): its quest definitions in their order.</summary>
public class QuestGroupStaticModel
{
    public string id = "";
    public int start_date;
    public int end_date;
    public bool active_on_register;
    public int active_quests;
    public string manager = "";
    /// <summary>The group's quest definition ids, in the order the line is played.</summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string> quests = new();
    public string manager_parameter = "";
}
