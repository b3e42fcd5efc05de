using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Queue;
using Tarvolin.Gym.Simulation.Places;
using Tarvolin.Gym.StoreAreas;

namespace Tarvolin.Gym.Places.Lockers;

/// <summary>
/// The main gym's locker room: customers in street clothes queue at its door, take a free locker (one
/// admitted per tick while one is free), change and go on to the waiting zone; the locker stays theirs
/// until they come back to change again on their way out. A full queue turns arrivals away angry.
/// </summary>
public class LockerRoomController : StoreAreaController, IStoreAreaPlace
{
    /// <summary>The locker index of a customer that holds none.</summary>
    public const int NO_LOCKER = -1;

    protected QueueController? _queue;
    protected readonly Dictionary<IQueueEventsListener, ILockerRoomEventsListener> _queueToLocker = new(ReferenceEqualityComparer.Instance);

    // The steps of a visit, as callbacks made once (a method group would be a new delegate at every customer's step).
    protected readonly Action<ILockerRoomEventsListener> _entryLockerArrived;
    protected readonly Action<ILockerRoomEventsListener> _exitLockerArrived;
    protected readonly Action<ILockerRoomEventsListener> _changedToWaitingZone;
    protected readonly Action<ILockerRoomEventsListener> _changedToExit;

    public LockerRoomController(IStoreAreaView view, StoreAreaModel model, IMessageBus? messageBus = null)
        : base(view, model, messageBus)
    {
        _entryLockerArrived = OnEntryLockerArrived;
        _exitLockerArrived = OnExitLockerArrived;
        _changedToWaitingZone = OnFinishedGoToWaitingZone;
        _changedToExit = OnFinishedGoToExit;
    }

    public int QueueCount => _queue?.QueueCount ?? 0;

    public override void Init(IGymSystem gymSystem, IMessageBus? messageBus)
    {
        base.Init(gymSystem, messageBus);
        if (_queue is null && _view.GetQueueView() is { } queueView)
            _queue = new QueueController(new QueueModel(_model.MaxQueue, QueueConstants.PLACE_TIME_OUT), queueView);
        _queue?.Open();
        RefreshVisuals(true);
    }

    public override bool RefreshVisuals(bool changeVisuals)
    {
        var changed = _view.RefreshVisuals(changeVisuals);
        if (!changed) return false;
        // The new visual's lockers: the added ones are free, those in use stay in use.
        InitSpots();
        if (_view.GetQueueView() is { } queueView) _queue?.ChangeView(queueView);
        return true;
    }

    /// <summary>The way in: queue at the door, or leave angry from the slot after the last when the queue is closed or full.</summary>
    public void EnterLockers(IQueueEventsListener? queueElement, ILockerRoomEventsListener customer)
    {
        if (_queue is null || !_queue.IsOpen || _queue.IsFull)
        {
            customer.ExitAngryFromQueue(_queue?.GetWorldPoint(_queue.QueueCount) ?? _view.GetEntryPosition());
            return;
        }
        if (queueElement is null || _queueToLocker.ContainsKey(queueElement)) return;
        _queue.Enqueue(queueElement);
        _queueToLocker[queueElement] = customer;
        _queue.AdvanceQueue();
    }

    /// <summary>Admits the head of the queue when a locker is free.</summary>
    public virtual void Tick(float deltaTime)
    {
        if (_model.AvailableSpots == 0 || _queue is not { QueueCount: > 0 }) return;
        AdmitHead();
    }

    /// <summary>Gives a customer placed directly in the gym a locker in use and gym clothes; nothing when none is free.</summary>
    public virtual void PopulateLockers(ILockerRoomEventsListener customer)
    {
        if (GetRandomAvailableSlot(out var index) is null) return;
        ReserveSlot(index);
        customer.SetLockerIndex(index);
        UseSlot(index);
        customer.ForceGymClothes();
    }

    /// <summary>The way out: back to the locker, change, free it and leave.</summary>
    public virtual void ExitLockers(ILockerRoomEventsListener customer)
    {
        var locker = _view.GetSlot(customer.GetLockerIndex());
        customer.GoToLocker(locker?.GetCustomerPosition() ?? _view.GetExitPosition(), _exitLockerArrived);
    }

    protected void AdmitHead()
    {
        var head = _queue!.Dequeue();
        if (head is null) return;
        if (_queueToLocker.TryGetValue(head, out var customer)) OnEntryLockerRoomArrived(customer);
        _queueToLocker.Remove(head);
    }

    protected virtual void OnEntryLockerRoomArrived(ILockerRoomEventsListener customer)
    {
        var locker = GetRandomAvailableSlot(out var index);
        if (locker is null) return;
        ReserveSlot(index);
        customer.SetLockerIndex(index);
        customer.GoToLocker(locker.GetCustomerPosition(), _entryLockerArrived);
        _messageBus?.Notify(new PeopleLockerRoomArrivedEvent());
    }

    protected virtual void OnEntryLockerArrived(ILockerRoomEventsListener customer)
    {
        _messageBus?.Notify(new PeopleLockerRoomStartedEvent());
        UseSlot(customer.GetLockerIndex());
        customer.PlayChangeClothes(_changedToWaitingZone);
    }

    protected void OnFinishedGoToWaitingZone(ILockerRoomEventsListener customer)
    {
        _messageBus?.Notify(new PeopleLockerRoomFinishedEvent());
        customer.SetInWaitingZone();
    }

    protected virtual void OnExitLockerArrived(ILockerRoomEventsListener customer) => customer.PlayChangeClothes(_changedToExit);

    protected virtual void OnFinishedGoToExit(ILockerRoomEventsListener customer)
    {
        FreeSlot(customer.GetLockerIndex());
        customer.SetLockerIndex(NO_LOCKER);
        customer.Exit(false);
    }
}
