using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>A customer reached a locker and started changing.</summary>
public sealed class PeopleLockerRoomStartedEvent : IMessageBusEvent
{
}
