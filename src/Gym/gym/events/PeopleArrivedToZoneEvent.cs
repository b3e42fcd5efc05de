using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>An exercise machine sent a waiting customer to its position.</summary>
public sealed class PeopleArrivedToZoneEvent : IMessageBusEvent
{
}
