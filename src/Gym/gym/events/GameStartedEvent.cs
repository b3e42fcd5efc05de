using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>The gym system finished its initialisation.</summary>
public sealed class GameStartedEvent : IMessageBusEvent
{
}
