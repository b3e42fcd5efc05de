/*
 * Starts the opening without granting anything: unlike the other chest calls it has no prizes
 * field and publishes none, so ChestCallRequests hands its success callback a new empty list.
 */
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/ChestsService/StartOpen": starts opening a chest.
/// </summary>
public class CallStartOpen : CallChestsBase
{
    public const string COMMAND = "/ChestsService/StartOpen";


    public CallStartOpen(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData, IGameStaticModel gameData) : base(services, serverSettings, player, dynamicData, gameData)
    {
    }

    protected override string Command => COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallStartOpen>(callFactory, container);
}
