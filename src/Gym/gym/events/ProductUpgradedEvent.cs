using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Generators;

namespace Tarvolin.Gym.Events;

/// <summary>A generator was levelled up.</summary>
public sealed class ProductUpgradedEvent : IMessageBusEvent
{
    /// <summary>The generator.</summary>
    public GeneratorController Generator { get; }

    /// <summary>The new level.</summary>
    public int Level { get; }

    public ProductUpgradedEvent(GeneratorController generator, int level)
    {
        Generator = generator;
        Level = level;
    }
}
