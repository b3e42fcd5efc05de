using Newtonsoft.Json;
using Tarvolin.Server;

namespace Tarvolin.Gym.Save;

/// <summary>"/Save/LoadData": the player's own server copy of a save, by name and session; the reply's "body" is its text.</summary>
public sealed class CallLoadData : CallSessionBinded
{
    public const string COMMAND = "/Save/LoadData";

    /// <summary>The reply's save text (empty when the server holds none).</summary>
    public string body = "";

    public CallLoadData(CallServices services, CoreServerSettings serverSettings) : base(services, serverSettings)
    {
    }

    public override void OnInject() => command = COMMAND;

    [JsonIgnore] public string data_name { set => AddParameter("data_name", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallLoadData>(callFactory, container);
}
