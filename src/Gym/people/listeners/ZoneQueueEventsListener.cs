using Tarvolin.People.Person;

namespace Tarvolin.People.Listeners;

/// <summary>The person in a zone's queue (its machines) or a rink's queue: a slot puts it in <see cref="eStatus.ExerciseQueue"/>.</summary>
public sealed class ZoneQueueEventsListener : BaseQueueEventsListener
{
    public ZoneQueueEventsListener(PeopleController controller) : base(controller) { }

    protected override eStatus QueueStatus => eStatus.ExerciseQueue;
}
