/*
 * Requests the end of a level-up, naming the building through the inherited Id and the moment
 * through Time; the class itself supplies only the command.
 */
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/BuildingService/CancelLevelUp": cancels a running level-up.
/// </summary>
public class CallCancelLevelUp : CallBuildingsBase
{
    public const string COMMAND = "/BuildingService/CancelLevelUp";


    public CallCancelLevelUp(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings, player, dynamicData)
    {
    }

    /// <summary>
    /// Abstract in CallSessionAtCreation, whose OnInject copies it into command.
    /// </summary>
    protected override string Command => COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallCancelLevelUp>(callFactory, container);
}
