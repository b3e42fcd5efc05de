using Newtonsoft.Json;

namespace Tarvolin.Server;

/// <summary>
/// "/ChatService/GetHistory": the recent messages of a chat channel.
/// </summary>
public class CallGetHistory : CallBase
{
    public const string COMMAND = "/ChatService/GetHistory";

    public List<string> chat_history = new();

    private readonly CoreServerSettings _serverSettings;

    public CallGetHistory(CallServices services, CoreServerSettings serverSettings) : base(services)
    {
        _serverSettings = serverSettings;
    }

    public override void OnInject()
    {
        command = COMMAND;
        AddParameter("session", _serverSettings.session);
    }

    [JsonIgnore] public string channel { set => AddParameter("channel", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallGetHistory>(callFactory, container);
}
