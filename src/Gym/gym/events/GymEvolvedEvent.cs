using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>The main gym's evolution was bought.</summary>
public sealed class GymEvolvedEvent : IMessageBusEvent
{
    /// <summary>The main gym's evolution after the purchase.</summary>
    public int evolution;

    public GymEvolvedEvent(int evolution)
    {
        this.evolution = evolution;
    }
}
