using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>The locker room was levelled up.</summary>
public sealed class LockerUpgradedEvent : IMessageBusEvent
{
}
