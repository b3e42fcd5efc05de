using Tarvolin.People.Person;

namespace Tarvolin.People.Listeners;

/// <summary>The person in a class's queue: a slot puts it in <see cref="eStatus.ClassQueue"/>.</summary>
public sealed class ClassQueueEventsListener : BaseQueueEventsListener
{
    public ClassQueueEventsListener(PeopleController controller) : base(controller) { }

    protected override eStatus QueueStatus => eStatus.ClassQueue;
}
