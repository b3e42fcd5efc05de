/*
 * Requests the main building and, unlike CallCreate, has no template parameter to set.
 */
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/BuildingService/CreateMainBuilding": creates the player's main building.
/// </summary>
public class CallCreateMainBuilding : CallBuildingsBase
{
    public const string COMMAND = "/BuildingService/CreateMainBuilding";


    public CallCreateMainBuilding(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings, player, dynamicData)
    {
    }

    protected override string Command => COMMAND;

    /// <summary>
    /// Making this factory registers the call type; until then CallFactory.Create logs an error and
    /// returns null for it.
    /// </summary>
    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallCreateMainBuilding>(callFactory, container);
}
