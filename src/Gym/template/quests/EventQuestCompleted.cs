using Tarvolin.Core.Messaging;

namespace Tarvolin.Template;

/// <summary>Published when a quest's completed flag is seen set, once per quest record.</summary>
public class EventQuestCompleted : IMessageBusEvent
{
    public EventQuestCompleted(string idQuestCompleted) => IdQuestCompleted = idQuestCompleted;

    public string IdQuestCompleted { get; }
}
