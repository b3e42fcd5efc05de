using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Generators;

namespace Tarvolin.Gym.Events;

/// <summary>The zone bought its next exercise machine.</summary>
public sealed class BuyExerciseToZoneEvent : IMessageBusEvent
{
    /// <summary>The zone's controller.</summary>
    public GeneratorController Generator { get; }

    public BuyExerciseToZoneEvent(GeneratorController generator)
    {
        Generator = generator;
    }
}
