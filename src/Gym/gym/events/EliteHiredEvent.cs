using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>The server confirmed the hire of an elite athlete.</summary>
public sealed class EliteHiredEvent : IMessageBusEvent
{
}
