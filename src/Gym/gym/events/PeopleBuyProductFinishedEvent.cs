using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>A customer ended an exercise or a run.</summary>
/// <remarks>A value: sent for every customer served, so a class would be garbage each time.</remarks>
public readonly struct PeopleBuyProductFinishedEvent : IMessageBusEvent;
