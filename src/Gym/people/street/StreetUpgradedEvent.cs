using Tarvolin.Core.Messaging;

namespace Tarvolin.People.Street;

/// <summary>A street was levelled up with its gym's money.</summary>
public sealed class StreetUpgradedEvent : IMessageBusEvent
{
    public StreetUpgradedEvent(StreetModel model) => Model = model;

    public StreetModel Model { get; }
}
