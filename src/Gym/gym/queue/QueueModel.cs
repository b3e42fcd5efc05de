namespace Tarvolin.Gym.Queue;

/// <summary>The state of one slot queue: its elements in line order (index 0 is the head) and their waiting times.</summary>
public sealed class QueueModel
{
    /// <summary>The most elements the queue holds.</summary>
    public readonly int capacity;

    /// <summary>The line; an element's index is its slot.</summary>
    public readonly List<IQueueEventsListener?> queue;

    /// <summary>Seconds an element may wait before it is timed out.</summary>
    public readonly float timeOutDuration;

    /// <summary>Seconds each element has waited.</summary>
    public readonly Dictionary<IQueueEventsListener, float> timeOnQueue;

    /// <summary>Closed when the model is made.</summary>
    public bool isOpen;

    public QueueModel(int capacity, float timeOutDuration)
    {
        this.capacity = capacity;
        this.timeOutDuration = timeOutDuration;
        var initialSize = Math.Max(0, capacity);
        queue = new List<IQueueEventsListener?>(initialSize);
        timeOnQueue = new Dictionary<IQueueEventsListener, float>(initialSize, ReferenceEqualityComparer.Instance);
    }
}
