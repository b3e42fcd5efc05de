using Newtonsoft.Json;
using R3;
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The server state of one of the user's quests: its definition, its progress per goal and its two flags.</summary>
public class QuestDynamicModel : ServerRecord
{
    private readonly ReactiveProperty<bool> _isCompleted = new();
    private readonly ReactiveProperty<bool> _isClaimed = new();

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

    /// <summary>Whether the quest system already listens to this record's completed flag.</summary>
    [JsonIgnore] public bool alreadySubscribed;

    /// <summary>Set by the server when the quest was claimed (the game marks it at the claim too).</summary>
    public bool is_completed
    {
        get => _isCompleted.Value;
        set => _isCompleted.Value = value;
    }

    public bool is_claimed
    {
        get => _isClaimed.Value;
        set => _isClaimed.Value = value;
    }

    /// <summary>Tells the observer the completed flag now and at every change.</summary>
    public IDisposable SubscribeToCompletion(Action<bool> observer) => _isCompleted.Subscribe(observer);

    public IDisposable SubscribeToClaimed(Action<bool> observer) => _isClaimed.Subscribe(observer);
}
