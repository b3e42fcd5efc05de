/*
 * Claims one quest's reward, identified by its group and id, both of which the caller sets before
 * sending. The granted reward is read from questGachaReward on the finished call.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// "/Quests/Claim": claims the reward of a completed quest.
/// </summary>
public class CallQuestsClaim : CallSessionAtConstruction
{
    public const string COMMAND = "/Quests/Claim";

    public UserModel player;
    public IGameDynamicModel dynamicData;

    /// <summary>What the claim granted, from the reply member "questGachaReward".</summary>
    [JsonProperty("questGachaReward")] public QuestClaimCallData questGachaReward { get; private set; } = new();

    public CallQuestsClaim(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
    }

    protected override string Command => COMMAND;

    /// <summary>
    /// Each setter adds a request parameter; the properties have no getter, so the values cannot be
    /// read back here.
    /// </summary>
    [JsonIgnore] public string QuestGroup { set => AddParameter("quest_group", value); }
    [JsonIgnore] public string QuestId { set => AddParameter("quest_id", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallQuestsClaim>(callFactory, container);
}
