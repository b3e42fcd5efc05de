using Tarvolin.Core.Data;
using Tarvolin.Server;

namespace Tarvolin.Server.Friends;

/// <summary>
/// "Friends/Refresh": the friends and requests, in the reply's "dynamicData".
/// </summary>
public class CallRefresh : CallBase
{
    public const string COMMAND = "Friends/Refresh";

    public UserModel player;
    public IGameDynamicModel dynamicData;

    private readonly CoreServerSettings _serverSettings;

    public CallRefresh(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services)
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

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallRefresh>(callFactory, container);
}
