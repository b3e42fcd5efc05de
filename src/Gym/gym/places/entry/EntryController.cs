using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Queue;

namespace Tarvolin.Gym.Places.Entry;

/// <summary>
/// An entry desk: it takes the head of its queue, lets the customer walk to the counter, checks it in
/// for 60 / customers-per-minute seconds (at once while boosted), credits the ticket and sends it on.
/// Phases: waiting for the queue → waiting for the customer to arrive → processing → waiting again.
/// </summary>
public class EntryController : GeneratorController
{
    /// <summary>The progress overlay is refreshed at most this often.</summary>
    public const float WIDGET_UPDATE_INTERVAL = 0.05f;

    private readonly IEntryView _view;
    private readonly EntryModel _entryModel;
    private readonly Dictionary<IQueueEventsListener, IEntryEventsListener> _queueToEntry = new(ReferenceEqualityComparer.Instance);
    private float _nextUpdateWidget;
    private readonly Action _onArrived;
    // The statistic's name is made once: a service adds to it without building a string.
    private readonly string _attendedStatistic;

    public EntryController(EntryModel model, IEntryView view, IBoostersSystem? boostersSystem = null, ISaveSystem? saveSystem = null,
        IMessageBus? messageBus = null)
        : base(model, boostersSystem, saveSystem, messageBus)
    {
        _entryModel = model;
        _attendedStatistic = PlaceStatistics.ATTENDED_CUSTOMERS + model.id;
        _view = view;
        _onArrived = CustomerArrived;
    }

    public EntryModel EntryModel => _entryModel;

    public IEntryView View => _view;

    public EntryModel.ePhase Phase => _entryModel.phase;

    public override void Init(IGymSystem gymSystem)
    {
        base.Init(gymSystem);
        _view.RefreshVisuals(true);
        RefreshEntry(true);
    }

    public override void Tick(float deltaTime)
    {
        base.Tick(deltaTime);
        if (!_entryModel.IsBuilt) return;
        switch (_entryModel.phase)
        {
            case EntryModel.ePhase.PROCESSING: UpdateProcessing(deltaTime); break;
            case EntryModel.ePhase.WAITING_CUSTOMERS_TO_QUEUE: TryGetCustomerFromQueue(); break;
            case EntryModel.ePhase.NONE: _entryModel.phase = EntryModel.ePhase.WAITING_CUSTOMERS_TO_QUEUE; break;
            // WAITING_CUSTOMER_TO_PROCESS: the customer is walking to the counter.
        }
    }

    public override bool RefreshVisuals(bool changeVisuals)
    {
        var changed = base.RefreshVisuals(changeVisuals) | _view.RefreshVisuals(changeVisuals);
        RefreshBoost(0f);
        RefreshEntry(changeVisuals);
        return changed;
    }

    /// <summary>Makes and opens the queue of a built desk, or points it at a new visual's slots.</summary>
    public void RefreshEntry(bool changeVisuals)
    {
        if (!_entryModel.IsBuilt) return;
        if (_entryModel.queue is null)
            _entryModel.queue = new QueueController(new QueueModel(_entryModel.MaxQueue, QueueConstants.PLACE_TIME_OUT), _view.GetQueueView());
        else if (changeVisuals)
            _entryModel.queue.ChangeView(_view.GetQueueView());
        if (!_entryModel.queue.IsOpen) _entryModel.queue.Open();
    }

    /// <summary>Built, with an open queue that is not full.</summary>
    public bool CanAddCustomerToQueue() => _entryModel.IsBuilt && _entryModel.queue is { IsOpen: true, IsFull: false };

    public int GetQueueCount() => _entryModel.IsBuilt ? _entryModel.queue?.QueueCount ?? 0 : 0;

    /// <summary>Queues the customer's element and maps it to the customer (the mapping is kept even when the queue refuses it).</summary>
    public void AddCustomerToQueue(IQueueEventsListener? queueElement, IEntryEventsListener entryCustomer)
    {
        if (queueElement is null || _queueToEntry.ContainsKey(queueElement)) return;
        _entryModel.queue?.Enqueue(queueElement);
        _queueToEntry[queueElement] = entryCustomer;
    }

    /// <summary>The world point of a queue slot (to place customers directly in line).</summary>
    public System.Numerics.Vector3 GetPositionInQueue(int index) => _view.GetQueueView().GetWorldPoint(index);

    public float GetClientsPerMin() => _entryModel.GetClientsPerMinute();

    public double GetTicketCost() => _entryModel.GetTicketCost();

    public override void StartBoost(float duration)
    {
        base.StartBoost(duration);
        _view.StartBoost();
    }

    public override void FinishBoost()
    {
        base.FinishBoost();
        _view.FinishBoost();
    }

    /// <summary>A boost pays the customer being checked in at once.</summary>
    public override void OnBoostStarted() => EndProcessing();

    public override void Dispose()
    {
        _entryModel.phase = EntryModel.ePhase.NONE;
        _queueToEntry.Clear();
        _entryModel.queue?.Close();
        _entryModel.queue?.Dispose();
        _entryModel.queue = null;
        _view.Dispose();
    }

    private void TryGetCustomerFromQueue()
    {
        var queue = _entryModel.queue;
        if (queue is null || queue.QueueCount == 0) return;
        var head = queue.Dequeue();
        if (head is not null && _queueToEntry.TryGetValue(head, out var customer))
        {
            _entryModel.phase = EntryModel.ePhase.WAITING_CUSTOMER_TO_PROCESS;
            _entryModel.customerDispatching = customer;
            customer.GoToPosition(_view.GetCustomerPosition(), _onArrived);
        }
        if (head is not null) _queueToEntry.Remove(head);
        queue.AdvanceQueue();
    }

    private void CustomerArrived() => StartProcessing();

    private void StartProcessing()
    {
        var customer = _entryModel.customerDispatching;
        // A second arrival callback, or one after a boost paid the customer, finds nothing to start.
        if (customer is null || _entryModel.phase != EntryModel.ePhase.WAITING_CUSTOMER_TO_PROCESS) return;
        _entryModel.phase = EntryModel.ePhase.PROCESSING;
        customer.StartEntry(_view.GetCustomerOrientation());
        _entryModel.timeToEndProduction = _entryModel.IsBoosted ? 0f : _entryModel.RealProductionTime;
        _nextUpdateWidget = WIDGET_UPDATE_INTERVAL;
        _gymSystem?.AddToStatistic(_attendedStatistic, 1d);
        _messageBus?.Notify(new PeopleEntryStartedEvent());
    }

    private void UpdateProcessing(float deltaTime)
    {
        _entryModel.timeToEndProduction -= deltaTime;
        if (_entryModel.timeToEndProduction <= 0f)
        {
            EndProcessing();
            return;
        }
        _nextUpdateWidget -= deltaTime;
        if (_nextUpdateWidget >= 0f) return;
        _nextUpdateWidget += WIDGET_UPDATE_INTERVAL;
        _view.UpdateProcessing(_entryModel.timeToEndProduction / _entryModel.RealProductionTime);
    }

    private void EndProcessing()
    {
        var customer = _entryModel.customerDispatching;
        if (customer is null) return;
        var price = GetTicketCost();
        _currencySystem?.AddMoney(price, _entryModel.gymId);
        _entryModel.phase = EntryModel.ePhase.WAITING_CUSTOMERS_TO_QUEUE;
        _entryModel.customerDispatching = null;
        customer.FinishEntry(price);
        _view.EndProcessing(price);
        if (_messageBus is null) return;
        _messageBus.Notify(new PeopleEntryFinishedEvent());
        _messageBus.Notify(new PeoplePayInEntryEvent(customer, this));
    }
}
