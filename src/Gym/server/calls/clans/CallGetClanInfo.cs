/*
 * Sends a single parameter, the clan id, and declares no result field of its own, so
 * ClanCallRequests.GetClanInfo can report only success or an error code and hands no clan row to
 * its callback.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server.Clans;

/// <summary>
/// "Clan/GetClanInfo": the full row of one clan.
/// </summary>
public class CallGetClanInfo : CallSessionBinded
{
    public const string COMMAND = "Clan/GetClanInfo";

    public IGameDynamicModel dynamicData;

    public CallGetClanInfo(CallServices services, CoreServerSettings serverSettings, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.dynamicData = dynamicData;
    }

    public override void OnInject() => command = COMMAND;

    [JsonIgnore] public string ClanId { set => AddParameter("clanId", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallGetClanInfo>(callFactory, container);
}
