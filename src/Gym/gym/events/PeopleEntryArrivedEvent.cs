using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>A waiting customer joined an entry queue.</summary>
public sealed class PeopleEntryArrivedEvent : IMessageBusEvent
{
}
