/*
 * Posts one chat message within the user's session: the caller sets channel and message on a fresh
 * call, then sends it.
 */
using Newtonsoft.Json;

namespace Tarvolin.Server;

/// <summary>
/// "/ChatService/AddMessage": posts a message to a chat channel.
/// </summary>
public class CallAddMessage : CallSessionAtCreation
{
    public const string COMMAND = "/ChatService/AddMessage";


    public CallAddMessage(CallServices services, CoreServerSettings serverSettings) : base(services, serverSettings)
    {
    }

    protected override string Command => COMMAND;

    /// <summary>
    /// Write-only: the value goes straight into the request parameters and can't be read back from
    /// the call.
    /// </summary>
    [JsonIgnore] public string channel { set => AddParameter("channel", value); }
    [JsonIgnore] public string message { set => AddParameter("message", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallAddMessage>(callFactory, container);
}
