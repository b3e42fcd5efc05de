/*
 * Mirrors CallJoinClan with another command: the caller still names the clan through ClanId, as
 * the id is not taken from the UserModel held here. ClanCallRequests.LeaveClan sets it before
 * sending.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server.Clans;

/// <summary>
/// "Clan/LeaveClan": the player leaves his clan.
/// </summary>
public class CallLeaveClan : CallSessionBinded
{
    public const string COMMAND = "Clan/LeaveClan";

    public IGameDynamicModel dynamicData;
    public UserModel player;

    public CallLeaveClan(CallServices services, CoreServerSettings serverSettings, IGameDynamicModel dynamicData, UserModel player) : base(services, serverSettings)
    {
        this.dynamicData = dynamicData;
        this.player = player;
    }

    public override void OnInject() => command = COMMAND;

    [JsonIgnore] public string ClanId { set => AddParameter("clanId", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallLeaveClan>(callFactory, container);
}
