/*
 * Fetches a channel's recent messages: the caller sets channel, sends the call and reads
 * chat_history from the same object once it succeeds.
 */
using Newtonsoft.Json;

namespace Tarvolin.Server;

/// <summary>
/// "/ChatService/GetHistory": the recent messages of a chat channel.
/// </summary>
public class CallGetHistory : CallSessionAtCreation
{
    public const string COMMAND = "/ChatService/GetHistory";

    /// <summary>
    /// Starts as an empty list, so it can be enumerated before a reply arrives.
    /// </summary>
    public List<string> chat_history = new();

    public CallGetHistory(CallServices services, CoreServerSettings serverSettings) : base(services, serverSettings)
    {
    }

    protected override string Command => COMMAND;

    [JsonIgnore] public string channel { set => AddParameter("channel", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallGetHistory>(callFactory, container);
}
