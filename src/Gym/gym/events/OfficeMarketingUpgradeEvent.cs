using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>Kept for the vocabulary; the game never publishes it.</summary>
public sealed class OfficeMarketingUpgradeEvent : IMessageBusEvent
{
    /// <summary>The level.</summary>
    public int Level;

    public OfficeMarketingUpgradeEvent(int level)
    {
        Level = level;
    }
}
