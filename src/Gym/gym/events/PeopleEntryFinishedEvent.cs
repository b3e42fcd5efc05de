using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>A customer's check-in ended.</summary>
public sealed class PeopleEntryFinishedEvent : IMessageBusEvent
{
}
