using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.People.Person;

namespace Tarvolin.Gym.Places.Rinks;

/// <summary>
/// One lane of a rink, serving one runner at a time as a machine does (search, ready, the runner walks
/// over and pays as it enters, runs the path for the rink's time, leaves), telling the rink when a run
/// starts and when a runner leaves.
/// </summary>
public sealed class TrailController
{
    public const float MAX_SEARCH_DELAY = 0.5f;
    public const float FIRST_WIDGET_UPDATE = 0.1f;
    public const float WIDGET_UPDATE_INTERVAL = 0.05f;

    private readonly TrailModel _model;
    private readonly RandomSource _random;
    private ITrailView _view;
    private IGymSystem? _gymSystem;
    private IMessageBus? _messageBus;
    private Action? _onCustomerArrived;
    private Action? _onCustomerLeft;
    private float _nextUpdateWidget;
    // The runner's callbacks, made once so that a run allocates nothing.
    private readonly Action _onArrived;
    private readonly Action _onReady;
    // Made at Init, once the place's id is known: a service adds to it without building a string.
    private string _attendedStatistic = "";

    public TrailController(TrailModel model, ITrailView view, RandomSource random)
    {
        _model = model;
        _view = view;
        _random = random;
        _onArrived = CustomerArrived;
        _onReady = StartProduction;
    }

    public TrailModel Model => _model;

    public bool IsWaitingCustomer => _model.phase == TrailModel.ePhase.READY;

    public bool IsProcessingClient => _model.phase is TrailModel.ePhase.PRODUCING or TrailModel.ePhase.WAITING_TO_PRODUCE;

    public void Init(IGymSystem gymSystem, IMessageBus? messageBus, string rinkId, Action? onCustomerArrived, Action? onCustomerLeft)
    {
        _gymSystem = gymSystem;
        _messageBus = messageBus;
        _onCustomerArrived = onCustomerArrived;
        _onCustomerLeft = onCustomerLeft;
        _model.rinkId = rinkId;
        _attendedStatistic = PlaceStatistics.ATTENDED_CUSTOMERS + rinkId;
        _view.Init();
    }

    /// <summary>The trail's view (the world overlays read its progress).</summary>
    public ITrailView View => _view;

    public void ChangeView(ITrailView view)
    {
        _view = view;
        _view.Init();
    }

    public void SearchCustomers()
    {
        _model.phase = TrailModel.ePhase.WAITING_TO_SEARCH;
        _model.timeLeftToSearch = _random.Range(0f, MAX_SEARCH_DELAY);
    }

    public void Tick(float deltaTime)
    {
        switch (_model.phase)
        {
            case TrailModel.ePhase.PRODUCING:
                _nextUpdateWidget -= deltaTime;
                Produce(deltaTime);
                break;
            case TrailModel.ePhase.WAITING_TO_SEARCH:
                _model.timeLeftToSearch -= deltaTime;
                if (_model.timeLeftToSearch <= 0f) _model.phase = TrailModel.ePhase.READY;
                break;
            case TrailModel.ePhase.NONE:
                _model.phase = TrailModel.ePhase.WAITING_TO_SEARCH;
                break;
        }
        _view.Tick(deltaTime);
    }

    /// <summary>A runner from the rink's queue walks to the lane and is marked as having visited the rink.</summary>
    public void SetCustomer(ITrailEventsListener listener, double cost, double duration, int bitId)
    {
        _model.cost = cost;
        _model.timeToProduce = duration;
        _model.customerDispatching = listener;
        _model.remainingCustomersToArrive = true;
        _model.phase = TrailModel.ePhase.WAIT_PEOPLE_TO_ARRIVE;
        listener.GoToPosition(_view.GetCustomerOutPosition(), _onArrived);
        listener.MarkAsVisited(bitId);
    }

    /// <summary>A runner placed mid-run: it pays nothing and has 10-100% of the time left.</summary>
    public void SetInstantCustomer(ITrailEventsListener listener, double cost, double duration, int bitId)
    {
        _model.cost = cost;
        _model.timeToProduce = duration;
        _model.customerDispatching = listener;
        _model.phase = TrailModel.ePhase.PRODUCING;
        _model.remainingCustomersToArrive = false;
        _model.timeToEndProduction = _random.Range(0.1f * (float)duration, (float)duration);
        listener.TeleportToPosition(_view.GetCustomerOutPosition());
        listener.ForceEnterStatus(eStatus.Exercise);
        StartProduction(keepTimeLeft: true);
        listener.MarkAsVisited(bitId);
    }

    public void CustomerArrived()
    {
        if (!_model.remainingCustomersToArrive) return;
        _model.remainingCustomersToArrive = false;
        EnterProduction();
    }

    public void EnterProduction()
    {
        var customer = _model.customerDispatching;
        if (customer is null) return;
        _model.phase = TrailModel.ePhase.WAITING_TO_PRODUCE;
        customer.EnterTrail(_model.cost, 1f, _onReady);
        _gymSystem?.CurrencySystem.AddMoney(_model.cost, _model.gymId);
        _messageBus?.Notify(new PeopleBuyProductStartedEvent());
    }

    public void StartProduction() => StartProduction(keepTimeLeft: false);

    public void EndProducing()
    {
        var customer = _model.customerDispatching;
        if (customer is null || _model.phase != TrailModel.ePhase.PRODUCING) return;
        _view.StopExercise(1f);
        customer.FinishTrail(_view.GetCustomerOutPosition());
        customer.UnequipPlaceholders(_view.GetParentPlaceholdersToReturn());
        _view.HideProgressWidget();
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

    public void RefreshVisual() => _view.RefreshVisual();

    public void Dispose()
    {
        _model.phase = TrailModel.ePhase.NONE;
        _view.StopExercise(1f);
        if (_model.customerDispatching is null) return;
        _model.customerDispatching.UnequipPlaceholders(_view.GetParentPlaceholdersToReturn());
        _model.customerDispatching = null;
    }

    private void StartProduction(bool keepTimeLeft)
    {
        var customer = _model.customerDispatching;
        if (customer is null) return;
        _model.phase = TrailModel.ePhase.PRODUCING;
        customer.StartTrail(_view.GetPath(), _view.ShouldDisableShadows());
        customer.EquipPlaceholders(_view.GetPlaceholdersToUse());
        _nextUpdateWidget = FIRST_WIDGET_UPDATE;
        if (!keepTimeLeft) _model.timeToEndProduction = (float)_model.timeToProduce;
        _view.StartExercise(customer.GetVisualTransform(), 1f);
        _view.ShowProgressWidget();
        _gymSystem?.AddToStatistic(_attendedStatistic, 1d);
        _onCustomerArrived?.Invoke();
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
        _nextUpdateWidget += WIDGET_UPDATE_INTERVAL;
        _view.UpdateProductionStatus(_model.timeToEndProduction / (float)_model.timeToProduce);
    }
}
