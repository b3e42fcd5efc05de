using Newtonsoft.Json;
using Tarvolin.Core.Data;
using Tarvolin.Server;

namespace Tarvolin.Server.Friends;

/// <summary>
/// "Friends/SendGift": sends a gift to a friend.
/// </summary>
public class CallSendGift : CallBase
{
    public const string COMMAND = "Friends/SendGift";

    public UserModel player;
    public IGameDynamicModel dynamicData;

    private readonly CoreServerSettings _serverSettings;

    public CallSendGift(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services)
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

    [JsonIgnore] public string FullNick { set => AddParameter("nick", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallSendGift>(callFactory, container);
}
