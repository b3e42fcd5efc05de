using Tarvolin.Core.Messaging;

namespace Tarvolin.Server;

/// <summary>A request has been made and is about to be sent.</summary>
public sealed class CallStartedEvent : IMessageBusEvent
{
    public CallStartedEvent(CallBase call) => Call = call;

    public CallBase Call { get; }
}
