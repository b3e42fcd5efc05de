using Tarvolin.Core.Messaging;

namespace Tarvolin.Server;

/// <summary>Published when a reply says the session belongs to another device.</summary>
public sealed class OnCallAnotherDeviceError : IMessageBusEvent
{
    public OnCallAnotherDeviceError(CallBase callObject) => CallObject = callObject;

    public CallBase CallObject { get; }
}
