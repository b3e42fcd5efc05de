/*
 * Passes the reply on as received, so a subscriber must strip personal members before copying it
 * elsewhere.
 */
using Tarvolin.Core.Messaging;

namespace Tarvolin.Server;

/// <summary>A successful reply has been processed.</summary>
public sealed class CallSuccessEvent : IMessageBusEvent
{
    public CallSuccessEvent(CallBase call, string reply)
    {
        Call = call;
        Reply = reply;
    }

    public CallBase Call { get; }
    public string Reply { get; }
}
