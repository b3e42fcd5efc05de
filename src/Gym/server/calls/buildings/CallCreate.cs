/*
 * Requests a new building: besides the inherited building parameters and the session added at
 * creation, the caller names the template through StaticId.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "BuildingService/Create": creates a building of a template.
/// </summary>
public class CallCreate : CallBuildingsBase
{
    public const string COMMAND = "BuildingService/Create";


    public CallCreate(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings, player, dynamicData)
    {
    }

    protected override string Command => COMMAND;

    /// <summary>
    /// Sent under the key "templateId", separate from the "Id" that the inherited setter adds.
    /// </summary>
    [JsonIgnore] public string StaticId { set => AddParameter("templateId", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallCreate>(callFactory, container);
}
