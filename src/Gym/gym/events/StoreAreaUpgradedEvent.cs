using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Simulation.Places;

namespace Tarvolin.Gym.Events;

/// <summary>A slot area (locker room, parking) was levelled up.</summary>
public sealed class StoreAreaUpgradedEvent : IMessageBusEvent
{
    /// <summary>The slot area's controller.</summary>
    public IStoreAreaPlace StoreArea { get; }

    /// <summary>The new level.</summary>
    public int Level { get; }

    public StoreAreaUpgradedEvent(IStoreAreaPlace storeArea, int level)
    {
        StoreArea = storeArea;
        Level = level;
    }
}
