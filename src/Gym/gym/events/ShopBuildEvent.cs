/*
 * Carries the generator's controller by reference, so subscribers reach the live object, not a
 * snapshot from when it was built.
 */
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Generators;

namespace Tarvolin.Gym.Events;

/// <summary>A generator was built.</summary>
public sealed class ShopBuildEvent : IMessageBusEvent
{
    /// <summary>The built generator.</summary>
    public GeneratorController Generator;

    public ShopBuildEvent(GeneratorController generator)
    {
        Generator = generator;
    }
}
