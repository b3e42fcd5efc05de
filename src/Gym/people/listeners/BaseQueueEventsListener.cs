using System.Numerics;
using Tarvolin.Gym.Queue;
using Tarvolin.People.Person;

namespace Tarvolin.People.Listeners;

/// <summary>
/// A person in one kind of slot queue: a slot means walk there and take the queue's waiting status. The status is
/// asked again at every advance of the queue; the later requests ask for the status the person already has and are
/// refused, which changes nothing.
/// </summary>
public abstract class BaseQueueEventsListener : IQueueEventsListener
{
    protected readonly PeopleController _controller;

    protected BaseQueueEventsListener(PeopleController controller) => _controller = controller;

    /// <summary>The status asked for when the person is given a slot.</summary>
    protected abstract eStatus QueueStatus { get; }

    public virtual void OnAssignQueuePosition(Vector3 worldPoint)
    {
        _controller.GoToPosition(worldPoint, null);
        _controller.EnterStatus(QueueStatus);
    }

    /// <summary>Nothing: the place that dequeued the person sends it on by its own listener.</summary>
    public virtual void OnFinishQueue() { }

    /// <summary>The place closed its queue: back to the waiting zone (or home).</summary>
    public virtual void OnCloseQueue() => _controller.ExitZoneOrClassQueue();

    public virtual void OnQueueWaitTimeOut() => _controller.ExitZoneOrClassQueue();
}
