using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Progression.Boosters;

/// <summary>A booster started: a boost runs or the bus is on its way.</summary>
public sealed class BoosterStartedEvent : IMessageBusEvent
{
    public BoosterStartedEvent(EBoosterType boosterType) => BoosterType = boosterType;

    public EBoosterType BoosterType { get; }
}
