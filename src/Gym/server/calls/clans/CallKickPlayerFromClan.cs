/*
 * Names both the clan and the member to remove, each added as a parameter when its property is
 * set. Unlike the join and leave calls it takes no UserModel, as its constructor asks only for the
 * game's dynamic model.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server.Clans;

/// <summary>
/// "Clan/KickPlayer": the leader removes a member from his clan.
/// </summary>
public class CallKickPlayerFromClan : CallSessionBinded
{
    public const string COMMAND = "Clan/KickPlayer";

    public IGameDynamicModel dynamicData;

    public CallKickPlayerFromClan(CallServices services, CoreServerSettings serverSettings, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.dynamicData = dynamicData;
    }

    public override void OnInject() => command = COMMAND;

    [JsonIgnore] public string ClanId { set => AddParameter("clanId", value); }
    [JsonIgnore] public string MemberId { set => AddParameter("memberId", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallKickPlayerFromClan>(callFactory, container);
}
