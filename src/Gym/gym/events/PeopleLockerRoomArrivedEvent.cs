using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>An arriving customer reached the locker room.</summary>
public sealed class PeopleLockerRoomArrivedEvent : IMessageBusEvent
{
}
