/*
 * Turns each property assignment into a request parameter, so a caller fills the call by setting
 * the properties before sending it, as ClanCallRequests.CreateClan does.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server.Clans;

/// <summary>
/// "Clan/CreateClan": asks the server to create a clan under the id the client chose; the server may refuse it.
/// </summary>
public class CallCreateClan : CallSessionBinded
{
    public const string COMMAND = "Clan/CreateClan";

    public IGameDynamicModel dynamicData;
    public UserModel player;

    public CallCreateClan(CallServices services, CoreServerSettings serverSettings, IGameDynamicModel dynamicData, UserModel player) : base(services, serverSettings)
    {
        this.dynamicData = dynamicData;
        this.player = player;
    }

    /// <summary>
    /// The command is set here and not in the constructor, so OnInject has to run before the call
    /// is sent.
    /// </summary>
    public override void OnInject() => command = COMMAND;

    /// <summary>
    /// These setters only forward to AddParameter and keep no value; JsonIgnore keeps them out of
    /// Newtonsoft's mapping.
    /// </summary>
    [JsonIgnore] public string ClanId { set => AddParameter("clanId", value); }
    [JsonIgnore] public string ClanName { set => AddParameter("name", value); }
    [JsonIgnore] public string ClanDescription { set => AddParameter("description", value); }
    [JsonIgnore] public Dictionary<string, string> ClanVisuals { set => AddParameter<Dictionary<string, string>>("visuals", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallCreateClan>(callFactory, container);
}
