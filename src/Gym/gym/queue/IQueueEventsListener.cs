using System.Numerics;

namespace Tarvolin.Gym.Queue;

/// <summary>
/// One element of a slot queue (the customer's side). The queue tells it where to stand and
/// when it leaves the line; callbacks arrive while the queue is being changed, so they must not
/// enqueue into or dequeue from the same queue.
/// </summary>
public interface IQueueEventsListener
{
    /// <summary>The element is told the world point of its slot.</summary>
    void OnAssignQueuePosition(Vector3 worldPoint);

    /// <summary>The element left the head of the line to be served.</summary>
    void OnFinishQueue();

    /// <summary>The queue was closed and the element removed.</summary>
    void OnCloseQueue();

    /// <summary>The element waited longer than the time-out and was removed.</summary>
    void OnQueueWaitTimeOut();
}
