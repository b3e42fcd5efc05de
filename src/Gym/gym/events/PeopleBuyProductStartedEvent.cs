using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Events;

/// <summary>A customer started an exercise or a run and has paid.</summary>
/// <remarks>A value: sent for every customer served, so a class would be garbage each time.</remarks>
public readonly struct PeopleBuyProductStartedEvent : IMessageBusEvent;
