using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>A changed customer reached the waiting zone.</summary>
/// <remarks>A value: sent for every customer served, so a class would be garbage each time.</remarks>
public readonly struct PeopleLockerRoomFinishedEvent : IMessageBusEvent;
