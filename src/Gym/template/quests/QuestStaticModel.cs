using Newtonsoft.Json;

namespace Tarvolin.Template;

/// <summary>
/// A quest definition of the static data ("quests"): its goals (a check kind, a context, a parameter and a value
/// each, by index) and its rewards (a resource and an amount each, by index).
/// </summary>
public class QuestStaticModel
{
    public string id = "";
    /// <summary>Completion is decided by the server.</summary>
    public bool resolved_at_server;
    /// <summary>The localisation key of the quest's title; key + "_DESC" is its description.</summary>
    public string description = "";
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public string[] reward_resource = [];
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public int[] reward_amount = [];
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public string[] goal_check = [];
    /// <summary>Names of <see cref="Quest.EContext"/> values.</summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public string[] goal_context = [];
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public string[] goal_parameter = [];
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public int[] goal_value = [];
    public string reward_gacha = "";
    public string reward_chest = "";
    public int xp;
}
