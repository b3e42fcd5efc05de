using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>A customer's check-in started.</summary>
public sealed class PeopleEntryStartedEvent : IMessageBusEvent
{
}
