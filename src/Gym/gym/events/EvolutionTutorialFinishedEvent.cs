using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>An evolution cinematic has handed the main menu and header back.</summary>
public sealed class EvolutionTutorialFinishedEvent : IMessageBusEvent
{
}
