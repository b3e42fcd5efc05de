using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Generators;

namespace Tarvolin.Gym.Events;

/// <summary>The class bought its next place.</summary>
public sealed class BuySpotToClassEvent : IMessageBusEvent
{
    /// <summary>The class's controller.</summary>
    public GeneratorController Generator { get; }

    public BuySpotToClassEvent(GeneratorController generator)
    {
        Generator = generator;
    }
}
