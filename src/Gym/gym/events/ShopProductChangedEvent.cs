using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Generators;

namespace Tarvolin.Gym.Events;

/// <summary>A generator's shown product changed.</summary>
public sealed class ShopProductChangedEvent : IMessageBusEvent
{
    /// <summary>The generator.</summary>
    public GeneratorModel generator;

    /// <summary>The product shown for the new level.</summary>
    public int productIndex;

    public ShopProductChangedEvent(GeneratorModel generator, int productIndex)
    {
        this.generator = generator;
        this.productIndex = productIndex;
    }
}
