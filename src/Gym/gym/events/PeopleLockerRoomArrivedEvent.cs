using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>An arriving customer reached the locker room.</summary>
/// <remarks>A value: sent for every customer served, so a class would be garbage each time.</remarks>
public readonly struct PeopleLockerRoomArrivedEvent : IMessageBusEvent;
