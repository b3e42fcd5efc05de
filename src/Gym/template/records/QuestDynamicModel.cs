using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The server state of one of the user's quests: its definition, its progress per goal and its two flags.</summary>
public class QuestDynamicModel : ServerRecord
{
    public string id = "";
    /// <summary>The id of the quest's definition in the static data.</summary>
    public string template_id = "";
    public int start_time;
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public float[] progress = [];
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public string[] visual_progress = [];
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public int[] goal_start_amount = [];
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public bool[] goal_completed = [];

    /// <summary>Set by the server when the quest was claimed (the game marks it at the claim too).</summary>
    public bool is_completed { get; set; }

    public bool is_claimed { get; set; }
}
