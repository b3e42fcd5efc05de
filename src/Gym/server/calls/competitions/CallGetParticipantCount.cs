/*
 * Asks for the competition standing without parameters of its own and receives the answer in two
 * fields on the call itself, so a caller reads them from the call after it has succeeded.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>"Competition/GetParticipantsCount": the running competition's field ("rankingCount") and the player's place in it ("position", 1 = first).</summary>
public sealed class CallGetParticipantCount : CallSessionAtConstruction
{
    public const string COMMAND = "Competition/GetParticipantsCount";

    public UserModel player;
    public IGameDynamicModel dynamicData;

    public CallGetParticipantCount(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData)
        : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
    }

    protected override string Command => COMMAND;

    /// <summary>
    /// Both fields are 0 until a reply sets them; as places count from 1, a position of 0 is not a
    /// place.
    /// </summary>
    [JsonProperty("rankingCount")] public int rankingCount;
    [JsonProperty("position")] public int position;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallGetParticipantCount>(callFactory, container);
}
