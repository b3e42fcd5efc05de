using Tarvolin.Core.Messaging;

namespace Tarvolin.DevTools.Examples.Sales;

/// <summary>A purchase started by a sale button has ended, with success or failure.</summary>
public readonly record struct SaleCompletedEvent : IMessageBusEvent;
