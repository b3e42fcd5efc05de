/*
 * Requests collection from the building set through the inherited Id, at the given Time.
 */
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/BuildingService/Collect": collects what a building produced.
/// </summary>
public class CallCollect : CallBuildingsBase
{
    public const string COMMAND = "/BuildingService/Collect";

    /// <summary>
    /// Public and without JsonIgnore, so Json.NET can fill it from a member of this name.
    /// </summary>
    public int productionValue;

    public CallCollect(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings, player, dynamicData)
    {
    }

    protected override string Command => COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallCollect>(callFactory, container);
}
