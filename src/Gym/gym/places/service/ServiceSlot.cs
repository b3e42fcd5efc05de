using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places.Customers;

namespace Tarvolin.Gym.Places.Service;

/// <summary>
/// One spot that serves one customer at a time (a zone's machine, a rink's lane): search (0-0.5 s), ready, the
/// customer walks over and pays as it enters, the slot waits out the customer's way in, serves for the place's
/// time, the customer leaves; then search again. A boost ends every service on its first tick. Every wait is a
/// countdown of the slot, advanced by <see cref="Tick"/> inside the gameplay tick: the customer's clips only
/// show what the slot decided. The place's <see cref="IServiceSlotPolicy{TCustomer}"/> says how its customers
/// are moved.
/// </summary>
public sealed class ServiceSlot<TCustomer> where TCustomer : class, IServiceSlotCustomer
{
    private readonly ServiceSlotModel<TCustomer> _model;
    private readonly IServiceSlotPolicy<TCustomer> _policy;
    private readonly RandomSource _random;
    // The customer's arrival callback, made once so that a service allocates nothing.
    private readonly Action _onArrived;
    // The slot's scene side, kept here rather than asked of the policy: the tick reaches it on every frame.
    private IServiceSlotView _view;
    private IGymSystem? _gymSystem;
    private IMessageBus? _messageBus;
    private Action? _onServiceStarted;
    private Action? _onCustomerLeft;
    private float _nextUpdateWidget;
    // Made when bound, once the place's id is known: a service adds to it without building a string.
    private string _attendedStatistic = "";

    public ServiceSlot(ServiceSlotModel<TCustomer> model, IServiceSlotPolicy<TCustomer> policy, IServiceSlotView view, RandomSource random)
    {
        _model = model;
        _policy = policy;
        _view = view;
        _random = random;
        _onArrived = CustomerArrived;
    }

    public bool IsWaitingCustomer => _model.phase == ServiceSlotModel<TCustomer>.ePhase.READY;

    public bool IsProcessingClient => _model.phase is ServiceSlotModel<TCustomer>.ePhase.PRODUCING or ServiceSlotModel<TCustomer>.ePhase.WAITING_TO_PRODUCE;

    /// <summary>The slot's place and whom it tells when a service starts and when a customer leaves.</summary>
    public void Bind(IGymSystem gymSystem, IMessageBus? messageBus, string placeId, Action? onServiceStarted = null, Action? onCustomerLeft = null)
    {
        _gymSystem = gymSystem;
        _messageBus = messageBus;
        _onServiceStarted = onServiceStarted;
        _onCustomerLeft = onCustomerLeft;
        _attendedStatistic = PlaceStatistics.ATTENDED_CUSTOMERS + placeId;
    }

    /// <summary>The place changed its visual: the slot's scene side from now on.</summary>
    public void ChangeView(IServiceSlotView view) => _view = view;

    public void SearchCustomers()
    {
        _model.phase = ServiceSlotModel<TCustomer>.ePhase.WAITING_TO_SEARCH;
        _model.timeLeftToSearch = _random.Range(0f, ServiceSlotTimes.MAX_SEARCH_DELAY);
    }

    public void Tick(float deltaTime)
    {
        switch (_model.phase)
        {
            case ServiceSlotModel<TCustomer>.ePhase.PRODUCING:
                _nextUpdateWidget -= deltaTime;
                Produce(deltaTime);
                break;
            case ServiceSlotModel<TCustomer>.ePhase.WAITING_TO_PRODUCE:
                _model.timeLeftToBeReady -= deltaTime;
                if (_model.timeLeftToBeReady <= 0f) BecomeReady();
                break;
            case ServiceSlotModel<TCustomer>.ePhase.WAITING_TO_SEARCH:
                _model.timeLeftToSearch -= deltaTime;
                if (_model.timeLeftToSearch <= 0f) _model.phase = ServiceSlotModel<TCustomer>.ePhase.READY;
                break;
            case ServiceSlotModel<TCustomer>.ePhase.NONE:
                _model.phase = ServiceSlotModel<TCustomer>.ePhase.WAITING_TO_SEARCH;
                break;
        }
        _view.Tick(deltaTime);
    }

    /// <summary>A customer from the place's queue: it walks to the slot and is marked as having visited the place.</summary>
    public void SetCustomer(TCustomer customer, double cost, double duration, int bitId)
    {
        _model.cost = cost;
        _model.timeToProduce = duration;
        _model.customerDispatching = customer;
        _model.remainingCustomersToArrive = true;
        _model.phase = ServiceSlotModel<TCustomer>.ePhase.WAIT_PEOPLE_TO_ARRIVE;
        customer.GoToPosition(_view.GetCustomerOutPosition(), _onArrived);
        customer.MarkAsVisited(bitId);
        if (_policy.AnnouncesArrival) _messageBus?.Notify(new PeopleArrivedToZoneEvent());
    }

    /// <summary>A customer placed mid-service (a busy gym at start): it pays nothing and has 10-100% of the time left.</summary>
    public void SetInstantCustomer(TCustomer customer, double cost, double duration, int bitId)
    {
        _model.cost = cost;
        _model.timeToProduce = duration;
        _model.customerDispatching = customer;
        _model.phase = ServiceSlotModel<TCustomer>.ePhase.PRODUCING;
        _model.remainingCustomersToArrive = false;
        _model.timeToEndProduction = _random.Range(0.1f * (float)duration, (float)duration);
        customer.TeleportToPosition(_view.GetCustomerOutPosition());
        ForceEnterProduction();
        customer.MarkAsVisited(bitId);
    }

    public void CustomerArrived()
    {
        // A second arrival callback finds nobody left to arrive, so the customer pays once.
        if (!_model.remainingCustomersToArrive) return;
        _model.remainingCustomersToArrive = false;
        EnterProduction();
    }

    /// <summary>The customer pays and starts its way in; the slot waits the seconds it takes (none: it starts now).</summary>
    public void EnterProduction()
    {
        var customer = _model.customerDispatching;
        if (customer is null) return;
        _model.phase = ServiceSlotModel<TCustomer>.ePhase.WAITING_TO_PRODUCE;
        _model.timeLeftToBeReady = _policy.Enter(customer, _model.cost, ServiceSlotTimes.ENTER_SPEED);
        _gymSystem?.CurrencySystem.AddMoney(_model.cost, _model.gymId);
        _messageBus?.Notify(new PeopleBuyProductStartedEvent());
        if (_model.timeLeftToBeReady <= 0f && _model.phase == ServiceSlotModel<TCustomer>.ePhase.WAITING_TO_PRODUCE) BecomeReady();
    }

    public void StartProduction() => StartProduction(keepTimeLeft: false);

    public void ForceEnterProduction()
    {
        if (_model.customerDispatching is null) return;
        _model.customerDispatching.ForceEnterStatus(ePlaceStep.Exercise);
        StartProduction(keepTimeLeft: true);
    }

    /// <summary>Ends the service under way: the customer leaves and the slot searches again.</summary>
    public void EndProducing()
    {
        var customer = _model.customerDispatching;
        if (customer is null || _model.phase != ServiceSlotModel<TCustomer>.ePhase.PRODUCING) return;
        var view = _view;
        view.StopExercise(1f);
        _policy.FinishCustomer(customer, view.GetCustomerOutPosition());
        customer.UnequipPlaceholders(view.GetParentPlaceholdersToReturn());
        view.HideProgressWidget();
        SearchCustomers();
        _messageBus?.Notify(new PeopleBuyProductFinishedEvent());
        _onCustomerLeft?.Invoke();
    }

    public void StartBoost()
    {
        _model.isBoosted = true;
        EndProducing();
    }

    public void FinishBoost()
    {
        _model.isBoosted = false;
        EndProducing();
    }

    public void Dispose()
    {
        _model.phase = ServiceSlotModel<TCustomer>.ePhase.NONE;
        var view = _view;
        view.StopExercise(1f);
        if (_model.customerDispatching is null) return;
        _model.customerDispatching.UnequipPlaceholders(view.GetParentPlaceholdersToReturn());
        _model.customerDispatching = null;
    }

    private void BecomeReady()
    {
        var customer = _model.customerDispatching;
        if (customer is null) return;
        _policy.Ready(customer);
        StartProduction(keepTimeLeft: false);
    }

    private void StartProduction(bool keepTimeLeft)
    {
        var customer = _model.customerDispatching;
        if (customer is null) return;
        _model.phase = ServiceSlotModel<TCustomer>.ePhase.PRODUCING;
        _policy.StartCustomer(customer);
        var view = _view;
        customer.EquipPlaceholders(view.GetPlaceholdersToUse());
        _nextUpdateWidget = ServiceSlotTimes.FIRST_WIDGET_UPDATE;
        if (!keepTimeLeft) _model.timeToEndProduction = (float)_model.timeToProduce;
        _policy.StartPlace(customer);
        view.ShowProgressWidget();
        _gymSystem?.AddToStatistic(_attendedStatistic, 1d);
        _onServiceStarted?.Invoke();
    }

    private void Produce(float deltaTime)
    {
        _model.timeToEndProduction -= deltaTime;
        if (_model.timeToEndProduction <= 0f || _model.isBoosted)
        {
            EndProducing();
            return;
        }
        if (_model.timeToProduce < _model.timeToEndProduction) _model.timeToEndProduction = (float)_model.timeToProduce;
        if (_nextUpdateWidget >= 0f) return;
        _nextUpdateWidget += ServiceSlotTimes.WIDGET_UPDATE_INTERVAL;
        _view.UpdateProductionStatus(_model.timeToEndProduction / (float)_model.timeToProduce);
    }
}
