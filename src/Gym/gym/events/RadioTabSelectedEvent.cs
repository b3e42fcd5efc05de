using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>The marketing widget's radio tab was selected.</summary>
public sealed class RadioTabSelectedEvent : IMessageBusEvent
{
}
