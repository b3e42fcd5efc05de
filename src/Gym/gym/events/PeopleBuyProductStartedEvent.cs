using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>A customer started an exercise or a run and has paid.</summary>
public sealed class PeopleBuyProductStartedEvent : IMessageBusEvent
{
}
