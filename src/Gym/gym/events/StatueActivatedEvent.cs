/*
 * Identifies the statue to bus subscribers by its id alone; no boost size or duration travels
 * along.
 */
using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>A statue's boost started.</summary>
public sealed class StatueActivatedEvent : IMessageBusEvent
{
    /// <summary>The statue.</summary>
    public string statueId;

    public StatueActivatedEvent(string statueId)
    {
        this.statueId = statueId;
    }
}
