using Tarvolin.Core.Messaging;

namespace Tarvolin.Frameworks.Achievements.Events;

/// <summary>An achievement change the platform confirmed: the game's name and the platform's id.</summary>
public abstract class AchievementEvent : IMessageBusEvent
{
    protected AchievementEvent(string id, string nativeId)
    {
        Id = id;
        NativeId = nativeId;
    }

    public string Id { get; }
    public string NativeId { get; }
}
