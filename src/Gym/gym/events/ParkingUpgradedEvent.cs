using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>The bike parking was levelled up.</summary>
public sealed class ParkingUpgradedEvent : IMessageBusEvent
{
}
