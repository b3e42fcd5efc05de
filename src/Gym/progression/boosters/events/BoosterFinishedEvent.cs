using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Progression.Boosters;

/// <summary>A boost ran out, or the booster bus left the map.</summary>
public sealed class BoosterFinishedEvent : IMessageBusEvent
{
    public BoosterFinishedEvent(EBoosterType boosterType) => BoosterType = boosterType;

    public EBoosterType BoosterType { get; }
}
