using Newtonsoft.Json;

namespace Tarvolin.Server;

/// <summary>
/// "echo": sends a text the server gives back, to check the connection.
/// </summary>
public class CallEcho : CallBase
{
    public const string COMMAND = "echo";

    public string message = "";

    public CallEcho(CallServices services) : base(services)
    {
        command = COMMAND;
    }

    public override void OnInject()
    {
    }

    [JsonIgnore] public string voice { set => AddParameter("voice", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallEcho>(callFactory, container);
}
