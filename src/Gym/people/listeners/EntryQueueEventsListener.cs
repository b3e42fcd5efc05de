using Tarvolin.People.Person;

namespace Tarvolin.People.Listeners;

/// <summary>The person in an entry desk's queue: a slot puts it in <see cref="eStatus.EntryQueue"/>.</summary>
public sealed class EntryQueueEventsListener : BaseQueueEventsListener
{
    public EntryQueueEventsListener(PeopleController controller) : base(controller) { }

    protected override eStatus QueueStatus => eStatus.EntryQueue;
}
