using Tarvolin.Core.Messaging;

namespace Tarvolin.Services.Purchases;

/// <summary>A store purchase started; a waiting spinner may show until <see cref="PurchaseEndedEvent"/>.</summary>
public sealed class PurchaseStartedEvent(string context) : IMessageBusEvent
{
    public string Context { get; } = context;
}
