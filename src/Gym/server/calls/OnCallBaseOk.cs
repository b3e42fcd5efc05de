using Tarvolin.Core.Messaging;

namespace Tarvolin.Server;

/// <summary>Published through the bus front by every call that succeeded.</summary>
public sealed class OnCallBaseOk : IMessageBusEvent
{
    public OnCallBaseOk(CallBase callObject) => CallObject = callObject;

    public CallBase CallObject { get; }
}
