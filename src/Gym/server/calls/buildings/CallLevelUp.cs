/*
 * Gives CallBuildingsBase the path of the request and adds no parameter, state or reply handling,
 * so a change to that base reaches this call too; DIBuildingServiceInstaller registers its
 * Factory.
 */
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/BuildingService/LevelUp": starts a building's level-up.
/// </summary>
public class CallLevelUp : CallBuildingsBase
{
    public const string COMMAND = "/BuildingService/LevelUp";


    public CallLevelUp(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings, player, dynamicData)
    {
    }

    protected override string Command => COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallLevelUp>(callFactory, container);
}
