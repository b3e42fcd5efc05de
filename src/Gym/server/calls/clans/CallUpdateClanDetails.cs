/*
 * Sends only the details that were assigned, because a parameter is added when its setter runs;
 * ClanCallRequests.UpdateClanDetails relies on this to leave out a null value.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server.Clans;

/// <summary>
/// "Clan/UpdateClanVisuals": the leader changes his own clan's description and look; it carries no clan id.
/// </summary>
public class CallUpdateClanDetails : CallSessionBinded
{
    /// <summary>
    /// The path ends in UpdateClanVisuals although the class is named for details and also carries
    /// the description, so search for both names.
    /// </summary>
    public const string COMMAND = "Clan/UpdateClanVisuals";

    public IGameDynamicModel dynamicData;

    public CallUpdateClanDetails(CallServices services, CoreServerSettings serverSettings, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.dynamicData = dynamicData;
    }

    public override void OnInject() => command = COMMAND;

    [JsonIgnore] public string Description { set => AddParameter("description", value); }
    [JsonIgnore] public Dictionary<string, string> Visuals { set => AddParameter<Dictionary<string, string>>("visuals", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallUpdateClanDetails>(callFactory, container);
}
