using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>An exercise machine sent a waiting customer to its position.</summary>
/// <remarks>A value: sent for every customer served, so a class would be garbage each time.</remarks>
public readonly struct PeopleArrivedToZoneEvent : IMessageBusEvent;
