using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>A changed customer reached the waiting zone.</summary>
public sealed class PeopleLockerRoomFinishedEvent : IMessageBusEvent
{
}
