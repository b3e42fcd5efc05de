using Newtonsoft.Json;
using Tarvolin.Server;

namespace Tarvolin.Server.Friends;

/// <summary>
/// "Friends/Invite": asks the user of a nick to become a friend.
/// </summary>
public class CallInvite : CallSessionAtCreation
{
    public const string COMMAND = "Friends/Invite";


    public CallInvite(CallServices services, CoreServerSettings serverSettings) : base(services, serverSettings)
    {
    }

    protected override string Command => COMMAND;

    [JsonIgnore] public string FullNick { set => AddParameter("nick", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallInvite>(callFactory, container);
}
