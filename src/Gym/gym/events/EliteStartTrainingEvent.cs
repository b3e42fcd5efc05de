using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>The server confirmed the start of an elite athlete's training.</summary>
public sealed class EliteStartTrainingEvent : IMessageBusEvent
{
}
