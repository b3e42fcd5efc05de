using Tarvolin.Core.Messaging;

namespace Tarvolin.Server;

/// <summary>A request has been made and is about to be sent.</summary>
public sealed class CallStartedEvent : IMessageBusEvent
{
    public CallStartedEvent(CallBase call) => Call = call;

    public CallBase Call { get; }
}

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

/// <summary>A reply that is not a success has been processed, or the last network try failed.</summary>
public sealed class CallServerErrorEvent : IMessageBusEvent
{
    public CallServerErrorEvent(CallBase call, int errorCode, string reply)
    {
        Call = call;
        ErrorCode = errorCode;
        ErrorId = errorCode.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Reply = reply;
    }

    public CallBase Call { get; }
    public string ErrorId { get; }
    public int ErrorCode { get; }
    public string Reply { get; }
}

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
