using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>A customer ended an exercise or a run.</summary>
public sealed class PeopleBuyProductFinishedEvent : IMessageBusEvent
{
}
