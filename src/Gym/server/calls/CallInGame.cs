using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarvolin.Server;

/// <summary>"Buy/InGame": exchanges one in-game resource for another, priced by the server from the exchange's record.</summary>
public class CallInGame : CallSessionBinded
{
    public const string COMMAND = "Buy/InGame";

    public UserModel player;
    public JArray prizes = new();

    public CallInGame(CallServices services, CoreServerSettings serverSettings, UserModel player) : base(services, serverSettings) =>
        this.player = player;

    public override void OnInject() => command = COMMAND;

    [JsonIgnore] public string inGame { set => AddParameter("inGame", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallInGame>(callFactory, container);
}
