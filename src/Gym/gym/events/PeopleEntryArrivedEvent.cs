using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>A waiting customer joined an entry queue.</summary>
/// <remarks>A value: sent for every customer served, so a class would be garbage each time.</remarks>
public readonly struct PeopleEntryArrivedEvent : IMessageBusEvent;
