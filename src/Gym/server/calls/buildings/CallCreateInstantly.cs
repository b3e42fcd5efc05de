/*
 * Requests an instant building with the same parameters as CallCreate; only the command differs,
 * so the server tells the two apart by it.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/BuildingService/CreateInstantly": creates a building of a template at once, for premium currency.
/// </summary>
public class CallCreateInstantly : CallBuildingsBase
{
    public const string COMMAND = "/BuildingService/CreateInstantly";


    public CallCreateInstantly(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings, player, dynamicData)
    {
    }

    protected override string Command => COMMAND;

    /// <summary>
    /// Unlike the inherited Id, this only adds a parameter and keeps no value to read back.
    /// </summary>
    [JsonIgnore] public string StaticId { set => AddParameter("templateId", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallCreateInstantly>(callFactory, container);
}
