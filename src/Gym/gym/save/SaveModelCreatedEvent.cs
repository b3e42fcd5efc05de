using Tarvolin.Core.Messaging;

namespace Tarvolin.Gym.Save;

/// <summary>A new game's save was created; carries its main gym record.</summary>
public sealed class SaveModelCreatedEvent : IMessageBusEvent
{
    public SaveModelCreatedEvent(GymSaveModel mainGym) => MainGym = mainGym;

    public GymSaveModel MainGym { get; }
}
