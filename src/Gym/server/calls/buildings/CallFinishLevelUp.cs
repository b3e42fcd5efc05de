/*
 * Adds nothing but a command path to CallBuildingsBase, so parameters and reply handling are
 * whatever that base gives; DIBuildingServiceInstaller registers the nested Factory, which ties
 * this call type to CallFactory and the container.
 */
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/BuildingService/FinishLevelUp": finishes a level-up whose time is over.
/// </summary>
public class CallFinishLevelUp : CallBuildingsBase
{
    public const string COMMAND = "/BuildingService/FinishLevelUp";


    public CallFinishLevelUp(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings, player, dynamicData)
    {
    }

    protected override string Command => COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallFinishLevelUp>(callFactory, container);
}
