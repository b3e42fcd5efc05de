using Tarvolin.Core.Messaging;

namespace Tarvolin.Server;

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
