using Newtonsoft.Json;

namespace Tarvolin.Server;

/// <summary>
/// "/ChatService/AddMessage": posts a message to a chat channel.
/// </summary>
public class CallAddMessage : CallBase
{
    public const string COMMAND = "/ChatService/AddMessage";


    private readonly CoreServerSettings _serverSettings;

    public CallAddMessage(CallServices services, CoreServerSettings serverSettings) : base(services)
    {
        _serverSettings = serverSettings;
    }

    public override void OnInject()
    {
        command = COMMAND;
        AddParameter("session", _serverSettings.session);
    }

    [JsonIgnore] public string channel { set => AddParameter("channel", value); }
    [JsonIgnore] public string message { set => AddParameter("message", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallAddMessage>(callFactory, container);
}
