using Newtonsoft.Json;
using Tarvolin.Core.Data;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// "/Quests/Claim": claims the reward of a completed quest.
/// </summary>
public class CallQuestsClaim : CallBase
{
    public const string COMMAND = "/Quests/Claim";

    public UserModel player;
    public IGameDynamicModel dynamicData;

    /// <summary>What the claim granted, from the reply member "questGachaReward".</summary>
    [JsonProperty("questGachaReward")] public QuestClaimCallData questGachaReward { get; private set; } = new();

    public CallQuestsClaim(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services)
    {
        this.player = player;
        this.dynamicData = dynamicData;
        AddParameter("session", serverSettings.session);
    }

    public override void OnInject() => command = COMMAND;

    [JsonIgnore] public string QuestGroup { set => AddParameter("quest_group", value); }
    [JsonIgnore] public string QuestId { set => AddParameter("quest_id", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallQuestsClaim>(callFactory, container);
}
