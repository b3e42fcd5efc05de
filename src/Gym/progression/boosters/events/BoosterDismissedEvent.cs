using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Progression.Boosters;

/// <summary>An offer was withdrawn: declined, its video failed or its time ran out. A struct, so sending it leaves no garbage.</summary>
public readonly record struct BoosterDismissedEvent(EBoosterType BoosterType) : IMessageBusEvent;
