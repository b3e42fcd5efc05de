/*
 * Accepts one pending friend request. FriendsSystem.AcceptFriend creates the call, sets the nick
 * and the message id, and sends it; the reply updates the shared profile and dynamic data.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;
using Tarvolin.Server;

namespace Tarvolin.Server.Friends;

/// <summary>
/// "Friends/Accept": accepts a friend request.
/// </summary>
public class CallAccept : CallSessionAtCreation
{
    public const string COMMAND = "Friends/Accept";

    public UserModel player;
    public IGameDynamicModel dynamicData;

    public CallAccept(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
    }

    protected override string Command => COMMAND;

    /// <summary>
    /// Names the request being answered; AcceptFriend sets it together with FullNick, and the two
    /// setters are independent of each other.
    /// </summary>
    [JsonIgnore] public string MessageId { set => AddParameter("message_id", value); }
    [JsonIgnore] public string FullNick { set => AddParameter("nick", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallAccept>(callFactory, container);
}
