/*
 * Leaves the request and its reply to CallBuildingsBase and supplies only the path; it declares no
 * field for what was produced, and its Factory is registered by DIBuildingServiceInstaller.
 */
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/BuildingService/Produce": produces and collects a building's output.
/// </summary>
public class CallProduce : CallBuildingsBase
{
    public const string COMMAND = "/BuildingService/Produce";


    public CallProduce(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings, player, dynamicData)
    {
    }

    protected override string Command => COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallProduce>(callFactory, container);
}
