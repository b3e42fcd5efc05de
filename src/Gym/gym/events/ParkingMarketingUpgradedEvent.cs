using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>Kept for the tutorial's vocabulary; the game never publishes it. Made without arguments, its level stays 0.</summary>
public sealed class ParkingMarketingUpgradedEvent : IMessageBusEvent
{
    /// <summary>The level; 0 as made.</summary>
    public int Level;
}
