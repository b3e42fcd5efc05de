/*
 * Carries a failed call from WebCallJsonEngine to the subscribers of the global bus; the reply is
 * an empty text when sending itself failed.
 */
using Tarvolin.Core.Messaging;

namespace Tarvolin.Server;

/// <summary>Filling or processing a reply failed.</summary>
public sealed class CallClientErrorEvent : IMessageBusEvent
{
    public CallClientErrorEvent(Exception exception, CallBase call, string reply)
    {
        Exception = exception;
        Call = call;
        Reply = reply;
    }

    public Exception Exception { get; }
    public CallBase Call { get; }
    public string Reply { get; }
}
