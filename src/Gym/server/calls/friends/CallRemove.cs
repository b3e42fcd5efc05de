/*
 * Removes one or more friends in a single request, sent by FriendsSystem.DeleteFriends. An
 * inventory call in Tarvolin.Server is also named CallRemove, so the installer registers this one
 * by its full name.
 */
using Newtonsoft.Json;
using Tarvolin.Core.Data;
using Tarvolin.Server;

namespace Tarvolin.Server.Friends;

/// <summary>
/// "Friends/Delete": ends the friendship with the users of the nicks.
/// </summary>
public class CallRemove : CallSessionAtCreation
{
    public const string COMMAND = "Friends/Delete";

    public UserModel player;
    public IGameDynamicModel dynamicData;

    public CallRemove(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
    }

    protected override string Command => COMMAND;

    /// <summary>
    /// Sent as a list, not as joined text; DeleteFriends turns a null list into an empty one first.
    /// </summary>
    [JsonIgnore] public List<string> FriendsNicks { set => AddParameter<List<string>>("nicks", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallRemove>(callFactory, container);
}
