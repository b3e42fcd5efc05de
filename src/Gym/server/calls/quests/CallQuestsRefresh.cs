/*
 * Asks for the player's quests with no parameters of its own, so a caller can send it as soon as
 * it is created. The user and dynamic data models from the constructor stay reachable through its
 * fields.
 */
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "/Quests/Refresh": the quests, in the reply's "dynamicData".
/// </summary>
public class CallQuestsRefresh : CallSessionAtConstruction
{
    public const string COMMAND = "/Quests/Refresh";

    public UserModel player;
    public IGameDynamicModel dynamicData;

    public CallQuestsRefresh(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
    }

    protected override string Command => COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallQuestsRefresh>(callFactory, container);
}
