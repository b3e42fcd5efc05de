using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Progression.Boosters;

/// <summary>An offer was withdrawn: declined, its video failed or its time ran out.</summary>
public sealed class BoosterDismissedEvent : IMessageBusEvent
{
    public BoosterDismissedEvent(EBoosterType boosterType) => BoosterType = boosterType;

    public EBoosterType BoosterType { get; }
}
