using Newtonsoft.Json;
using Tarvolin.Server;

namespace Tarvolin.Server.Friends;

/// <summary>
/// "Friends/Invite": asks the user of a nick to become a friend.
/// </summary>
public class CallInvite : CallBase
{
    public const string COMMAND = "Friends/Invite";


    private readonly CoreServerSettings _serverSettings;

    public CallInvite(CallServices services, CoreServerSettings serverSettings) : base(services)
    {
        _serverSettings = serverSettings;
    }

    public override void OnInject()
    {
        command = COMMAND;
        AddParameter("session", _serverSettings.session);
    }

    [JsonIgnore] public string FullNick { set => AddParameter("nick", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallInvite>(callFactory, container);
}
