using Newtonsoft.Json;
using Tarvolin.Core.Data;
using Tarvolin.Server;

namespace Tarvolin.Server.Friends;

/// <summary>
/// "Friends/Delete": ends the friendship with the users of the nicks.
/// </summary>
public class CallRemove : CallBase
{
    public const string COMMAND = "Friends/Delete";

    public UserModel player;
    public IGameDynamicModel dynamicData;

    private readonly CoreServerSettings _serverSettings;

    public CallRemove(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services)
    {
        _serverSettings = serverSettings;
        this.player = player;
        this.dynamicData = dynamicData;
    }

    public override void OnInject()
    {
        command = COMMAND;
        AddParameter("session", _serverSettings.session);
    }

    [JsonIgnore] public List<string> FriendsNicks { set => AddParameter<List<string>>("nicks", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallRemove>(callFactory, container);
}
