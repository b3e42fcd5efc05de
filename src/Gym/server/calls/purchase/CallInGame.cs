/*
 * Exchanges resources for an in-game offer, named by the inGame parameter. The call keeps
 * references to the user and dynamic data it was constructed with, and starts with an empty prize
 * list, so prizes can be enumerated even when nothing was granted.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// "Buy/InGame": exchanges resources for what an in-game offer grants.
/// </summary>
public class CallInGame : CallSessionBinded
{
    public const string COMMAND = "Buy/InGame";

    public UserModel player;
    public IGameDynamicModel dynamicData;
    public List<GachaPrizesModel> prizes = new();

    /// <summary>
    /// Result codes specific to this purchase, public so that callers can compare a failed call's
    /// errorCode with them.
    /// </summary>
    public const int ERROR_INGAME_NOT_FOUND = 2;
    public const int ERROR_INGAME_INSUFFICIENT_RESOURCES = 3;

    public CallInGame(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
    }

    public override void OnInject() => command = COMMAND;

    [JsonIgnore] public string inGame { set => AddParameter("inGame", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallInGame>(callFactory, container);
}
