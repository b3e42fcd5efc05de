/*
 * Ends a pending friend request without a friendship. FriendsSystem.CancelFriend fills in the nick
 * and message id and sends it, and the reply updates the shared models in place.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;
using Tarvolin.Server;

namespace Tarvolin.Server.Friends;

/// <summary>
/// "Friends/Cancel": turns down or withdraws a friend request.
/// </summary>
public class CallCancel : CallSessionAtCreation
{
    /// <summary>
    /// Takes the same two parameters as CallAccept, so this command alone tells the server to
    /// cancel rather than accept.
    /// </summary>
    public const string COMMAND = "Friends/Cancel";

    public UserModel player;
    public IGameDynamicModel dynamicData;

    public CallCancel(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
    }

    protected override string Command => COMMAND;

    [JsonIgnore] public string MessageId { set => AddParameter("message_id", value); }
    [JsonIgnore] public string FullNick { set => AddParameter("nick", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallCancel>(callFactory, container);
}
