/*
 * Names its own server path instead of setting a flag on CallLevelUp, and otherwise leaves the
 * whole request to CallBuildingsBase; its Factory is registered beside the other building
 * factories in DIBuildingServiceInstaller.
 */
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/BuildingService/LevelUpInstantly": levels a building up at once.
/// </summary>
public class CallLevelUpInstantly : CallBuildingsBase
{
    public const string COMMAND = "/BuildingService/LevelUpInstantly";


    public CallLevelUpInstantly(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings, player, dynamicData)
    {
    }

    protected override string Command => COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallLevelUpInstantly>(callFactory, container);
}
