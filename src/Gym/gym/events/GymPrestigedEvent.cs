using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>A gym was marked ready to prestige.</summary>
public sealed class GymPrestigedEvent : IMessageBusEvent
{
    /// <summary>The gym that prestiged.</summary>
    public string gymId;

    public GymPrestigedEvent(string gymId)
    {
        this.gymId = gymId;
    }
}
