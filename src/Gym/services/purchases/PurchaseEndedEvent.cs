using Tarvolin.Core.Messaging;

namespace Tarvolin.Services.Purchases;

/// <summary>A store purchase ended in any way (granted, cancelled, unavailable, failed, timed out); hide any waiting spinner.</summary>
public sealed class PurchaseEndedEvent(PURCHASE_RESULT result) : IMessageBusEvent
{
    public PURCHASE_RESULT Result { get; } = result;
}
