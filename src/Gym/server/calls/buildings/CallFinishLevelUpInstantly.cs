/*
 * Differs from CallFinishLevelUp only in the command path it returns, since neither class adds
 * parameters or reply handling to CallBuildingsBase; the nested Factory is the type that
 * DIBuildingServiceInstaller registers for it.
 */
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/BuildingService/FinishLevelUpInstantly": finishes a running level-up for premium currency.
/// </summary>
public class CallFinishLevelUpInstantly : CallBuildingsBase
{
    public const string COMMAND = "/BuildingService/FinishLevelUpInstantly";


    public CallFinishLevelUpInstantly(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings, player, dynamicData)
    {
    }

    protected override string Command => COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallFinishLevelUpInstantly>(callFactory, container);
}
