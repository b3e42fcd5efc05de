/*
 * Holds the calls that wait for WebCallJsonEngine, which takes them out one at a time. A queue is
 * created with the first call of its priority and is kept when it runs empty.
 */
namespace Tarvolin.Server;

/// <summary>One first-in first-out queue per priority, served PRIORITY_URGENT first, then PRIORITY_NORMAL.</summary>
public sealed class WebCallDefaultScheduler : IWebCallScheduler
{
    /// <summary>
    /// Only the priorities listed here are served; a call queued under another one would stay until
    /// Clear.
    /// </summary>
    private static readonly CallBase.ePriority[] _priorityOrder = [CallBase.ePriority.PRIORITY_URGENT, CallBase.ePriority.PRIORITY_NORMAL];

    private readonly Dictionary<CallBase.ePriority, Queue<CallBase>> _queue = new();

    public void AddRequest(CallBase callToEnqueue)
    {
        if (!_queue.TryGetValue(callToEnqueue.priority, out var queue))
            _queue[callToEnqueue.priority] = queue = new Queue<CallBase>();
        queue.Enqueue(callToEnqueue);
    }

    public CallBase? GetNextCallToProcess()
    {
        foreach (var priority in _priorityOrder)
        {
            if (_queue.TryGetValue(priority, out var queue) && queue.Count > 0)
                return queue.Dequeue();
        }
        return null;
    }

    public void Clear()
    {
        foreach (var queue in _queue.Values)
            queue.Clear();
    }
}
