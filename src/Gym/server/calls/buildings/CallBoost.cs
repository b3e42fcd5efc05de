/*
 * Requests a boost with only the inherited parameters: the caller sets Id and Time, while the
 * command and session are added at creation.
 */
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/BuildingService/Boost": boosts a building's production.
/// </summary>
public class CallBoost : CallBuildingsBase
{
    public const string COMMAND = "/BuildingService/Boost";


    public CallBoost(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings, player, dynamicData)
    {
    }

    /// <summary>
    /// CallSessionAtCreation.OnInject reads this once the constructor has finished.
    /// </summary>
    protected override string Command => COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallBoost>(callFactory, container);
}
