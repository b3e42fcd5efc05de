using Tarvolin.People.Person;

namespace Tarvolin.People.Listeners;

/// <summary>The person in the locker room's queue: a slot puts it in <see cref="eStatus.LockerQueue"/>.</summary>
public sealed class LockerQueueEventsListener : BaseQueueEventsListener
{
    public LockerQueueEventsListener(PeopleController controller) : base(controller) { }

    protected override eStatus QueueStatus => eStatus.LockerQueue;
}
