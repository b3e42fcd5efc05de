/*
 * Reloads the friends data. It adds no parameters of its own, so FriendsSystem.RefreshFriends
 * passes an empty setter and sends the call as created.
 */
using Tarvolin.Core.Data;
using Tarvolin.Server;

namespace Tarvolin.Server.Friends;

/// <summary>
/// "Friends/Refresh": the friends and requests, in the reply's "dynamicData".
/// </summary>
public class CallRefresh : CallSessionAtCreation
{
    public const string COMMAND = "Friends/Refresh";

    public UserModel player;
    /// <summary>
    /// The shared model is filled by the reply, so callers read the friends there, not from a
    /// result list here.
    /// </summary>
    public IGameDynamicModel dynamicData;

    public CallRefresh(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
    }

    protected override string Command => COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallRefresh>(callFactory, container);
}
