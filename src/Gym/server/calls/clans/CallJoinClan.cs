/*
 * Carries the id of the clan to join as its one parameter of its own and holds the shared user and
 * game models; ClanCallRequests.JoinClan sets the id, sends the call and passes on only success or
 * an error code.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server.Clans;

/// <summary>
/// "Clan/JoinClan": the player joins a clan.
/// </summary>
public class CallJoinClan : CallSessionBinded
{
    public const string COMMAND = "Clan/JoinClan";

    public IGameDynamicModel dynamicData;
    public UserModel player;

    public CallJoinClan(CallServices services, CoreServerSettings serverSettings, IGameDynamicModel dynamicData, UserModel player) : base(services, serverSettings)
    {
        this.dynamicData = dynamicData;
        this.player = player;
    }

    public override void OnInject() => command = COMMAND;

    [JsonIgnore] public string ClanId { set => AddParameter("clanId", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallJoinClan>(callFactory, container);
}
