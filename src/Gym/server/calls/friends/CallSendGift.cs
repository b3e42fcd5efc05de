/*
 * Sends a gift to one friend, named by nick alone. FriendsSystem.SendGift creates the call, sets
 * FullNick and passes on success or the error code.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;
using Tarvolin.Server;

namespace Tarvolin.Server.Friends;

/// <summary>
/// "Friends/SendGift": sends a gift to a friend.
/// </summary>
public class CallSendGift : CallSessionAtCreation
{
    public const string COMMAND = "Friends/SendGift";

    /// <summary>
    /// The injected profile is shared, so what a reply writes here is seen by its other holders
    /// too.
    /// </summary>
    public UserModel player;
    public IGameDynamicModel dynamicData;

    public CallSendGift(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
    }

    protected override string Command => COMMAND;

    [JsonIgnore] public string FullNick { set => AddParameter("nick", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallSendGift>(callFactory, container);
}
