using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// "User/ResolveAttribution": tells the server the attribution service's id of this install so it
/// can resolve where the user came from; the reply refreshes "player" and "dynamicData".
/// </summary>
public class CallResolveAttribution : CallBase
{
    public const string COMMAND = "User/ResolveAttribution";

    public UserModel player;
    public IGameDynamicModel dynamicData;

    private readonly CoreServerSettings _serverSettings;

    public CallResolveAttribution(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData) : base(services)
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

    [JsonIgnore] public string AppsFlyerId { set => AddParameter("appsflyer_id", value); }
    [JsonIgnore] public int ResolveTestAB { set => AddParameter<int>("resolve_test_ab", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallResolveAttribution>(callFactory, container);
}
