using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>Kept for the vocabulary; the game never publishes it.</summary>
public sealed class PeopleCheckoutStartedEvent : IMessageBusEvent
{
}
