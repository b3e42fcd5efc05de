using System.Numerics;

namespace Tarvolin.Gym.Queue;

/// <summary>
/// A bounded, ordered line of customers, each standing on a numbered slot. Refused operations log
/// an error, return false or null and change nothing. <see cref="Dequeue"/> does not move the others
/// forward: the place calls <see cref="AdvanceQueue"/> when they should step up.
/// </summary>
public class QueueController : IDisposable
{
    private readonly QueueModel _model;
    private IQueueView _view;
    private readonly List<IQueueEventsListener> _elementsTimedOut;
    private readonly List<IQueueEventsListener?> _elementsToKickOut;

    public QueueController(QueueModel model, IQueueView view)
    {
        _model = model;
        _view = view;
        var initialSize = Math.Max(0, model.capacity);
        _elementsTimedOut = new List<IQueueEventsListener>(initialSize);
        _elementsToKickOut = new List<IQueueEventsListener?>(initialSize);
    }

    public int QueueCount => _model.queue.Count;

    public bool IsOpen => _model.isOpen;

    public bool IsFull => _model.queue.Count >= _model.capacity;

    public void Open() => _model.isOpen = true;

    /// <summary>Closes the queue and tells every element, head first, that it was removed.</summary>
    public void Close()
    {
        _model.isOpen = false;
        _elementsToKickOut.AddRange(_model.queue);
        foreach (var element in _elementsToKickOut)
        {
            Remove(element);
            element?.OnCloseQueue();
        }
        // An element set to none is dropped with the others.
        _model.queue.Clear();
        _elementsToKickOut.Clear();
    }

    /// <summary>Appends the element and tells it its slot; false (logged) when closed, full or already queued.</summary>
    public bool Enqueue(IQueueEventsListener element)
    {
        if (!_model.isOpen)
        {
            Debug.LogError("#Queue# Unable to enqueue new element in queue. Queue is closed, it must be openned first.");
            return false;
        }
        if (IsFull)
        {
            Debug.LogError("#Queue# Unable to enqueue new element in queue. Queue is full.");
            return false;
        }
        if (IsEnqueued(element))
        {
            Debug.LogError("#Queue# Unable to enqueue new element in queue. Element is already that queue.");
            return false;
        }
        _model.queue.Add(element);
        _model.timeOnQueue[element] = 0f;
        element.OnAssignQueuePosition(_view.GetWorldPoint(_model.queue.Count - 1));
        return true;
    }

    /// <summary>Takes the head of the line and tells it so; null (logged) when closed or empty.</summary>
    public IQueueEventsListener? Dequeue()
    {
        if (!_model.isOpen)
        {
            Debug.LogError("#Queue# Unable to dequeue new element in queue. Queue is closed, it must be openned first.");
            return QueueConstants.NO_ELEMENT;
        }
        if (_model.queue.Count == 0)
        {
            Debug.LogError("#Queue# No queue element to dequeue. Queue is empty.");
            return QueueConstants.NO_ELEMENT;
        }
        var head = _model.queue[0];
        _model.queue.RemoveAt(0);
        if (head is not null) _model.timeOnQueue.Remove(head);
        head?.OnFinishQueue();
        return head;
    }

    /// <summary>Tells every element, head first, the world point of its current slot.</summary>
    public void AdvanceQueue()
    {
        for (var slot = 0; slot < _model.queue.Count; slot++)
        {
            var element = _model.queue[slot];
            if (element is null)
            {
                Debug.LogError("#Queue# Found a NO_ELEMENT reference while trying to advance the queue. This should NOT happen.");
                continue;
            }
            element.OnAssignQueuePosition(_view.GetWorldPoint(slot));
        }
    }

    /// <summary>Counts waiting time; elements at or over the time-out are removed in line order and told so.</summary>
    public void Tick(float deltaTime)
    {
        foreach (var element in _model.queue)
        {
            if (element is null) continue;
            var waited = _model.timeOnQueue.GetValueOrDefault(element) + deltaTime;
            _model.timeOnQueue[element] = waited;
            if (waited >= _model.timeOutDuration) _elementsTimedOut.Add(element);
        }
        if (_elementsTimedOut.Count == 0) return;
        foreach (var element in _elementsTimedOut) TimeOut(element);
        AdvanceQueue();
        _elementsTimedOut.Clear();
    }

    /// <summary>Drops the element and its waiting time without telling it.</summary>
    public void Remove(IQueueEventsListener? element)
    {
        if (element is null) return;
        _model.queue.Remove(element);
        _model.timeOnQueue.Remove(element);
    }

    public void TimeOut(IQueueEventsListener element)
    {
        Remove(element);
        element.OnQueueWaitTimeOut();
    }

    public bool IsEnqueued(IQueueEventsListener? element) => element is not null && _model.queue.Contains(element);

    public IQueueEventsListener? FindFirstQueueElement() => _model.queue.Count > 0 ? _model.queue[0] : QueueConstants.NO_ELEMENT;

    public IQueueEventsListener? ElementAt(int index) =>
        index >= 0 && index < _model.queue.Count ? _model.queue[index] : QueueConstants.NO_ELEMENT;

    /// <summary>True only for an index inside the line whose element is none.</summary>
    public bool IsSlotEmpty(int index) => index >= 0 && index < _model.queue.Count && _model.queue[index] is null;

    public float GetTimeWaitingInQueue(IQueueEventsListener element) =>
        _model.timeOnQueue.TryGetValue(element, out var waited) ? waited : QueueConstants.NO_TIME;

    public void ChangeView(IQueueView view) => _view = view;

    public void Initialize()
    {
    }

    /// <summary>Disposes the queue view; the model is dropped with the controller.</summary>
    public virtual void Dispose() => _view.Dispose();

    /// <summary>World point of a slot (used to place customers directly in line).</summary>
    public Vector3 GetWorldPoint(int slotIndex) => _view.GetWorldPoint(slotIndex);
}
