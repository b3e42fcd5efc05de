using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Generators;

namespace Tarvolin.Gym.Events;

/// <summary>Kept for the tutorial's vocabulary; the game never publishes it.</summary>
public sealed class HireEmployeeEvent : IMessageBusEvent
{
    /// <summary>The generator.</summary>
    public GeneratorController Generator { get; }

    public HireEmployeeEvent(GeneratorController generator)
    {
        Generator = generator;
    }
}
