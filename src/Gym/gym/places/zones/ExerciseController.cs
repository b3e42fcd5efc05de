using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.People.Person;

namespace Tarvolin.Gym.Places.Zones;

/// <summary>
/// One machine of a zone, serving one customer at a time: search (0-0.5 s), ready, the customer walks
/// over, pays as it enters, exercises for the zone's time, leaves; then search again. A boost ends
/// every service on its first tick.
/// </summary>
public sealed class ExerciseController
{
    public const float MAX_SEARCH_DELAY = 0.5f;
    public const float FIRST_WIDGET_UPDATE = 0.1f;
    public const float WIDGET_UPDATE_INTERVAL = 0.05f;

    private readonly ExerciseModel _model;
    private readonly RandomSource _random;
    private IExerciseView _view;
    private IGymSystem? _gymSystem;
    private IMessageBus? _messageBus;
    private float _nextUpdateWidget;
    // The customer's callbacks, made once so that a service allocates nothing.
    private readonly Action _onArrived;
    private readonly Action _onReady;
    // Made at Init, once the place's id is known: a service adds to it without building a string.
    private string _attendedStatistic = "";

    public ExerciseController(ExerciseModel model, IExerciseView view, RandomSource random)
    {
        _model = model;
        _view = view;
        _random = random;
        _onArrived = CustomerArrived;
        _onReady = StartProduction;
    }

    public ExerciseModel Model => _model;

    public IExerciseView View => _view;

    public bool IsWaitingCustomer => _model.phase == ExerciseModel.ePhase.READY;

    public bool IsProcessingClient => _model.phase is ExerciseModel.ePhase.PRODUCING or ExerciseModel.ePhase.WAITING_TO_PRODUCE;

    public void Init(IGymSystem gymSystem, IMessageBus? messageBus, string zoneId, string gymId)
    {
        _model.zoneId = zoneId;
        _attendedStatistic = PlaceStatistics.ATTENDED_CUSTOMERS + zoneId;
        _model.gymId = gymId;
        _gymSystem = gymSystem;
        _messageBus = messageBus;
        _view.Init();
        _view.StopExercise(1f);
    }

    public void ChangeView(IExerciseView view)
    {
        _view = view;
        _view.Init();
        _view.StopExercise(1f);
    }

    public void SearchCustomers()
    {
        _model.phase = ExerciseModel.ePhase.WAITING_TO_SEARCH;
        _model.timeLeftToSearch = _random.Range(0f, MAX_SEARCH_DELAY);
    }

    public void Tick(float deltaTime)
    {
        switch (_model.phase)
        {
            case ExerciseModel.ePhase.PRODUCING:
                _nextUpdateWidget -= deltaTime;
                Produce(deltaTime);
                break;
            case ExerciseModel.ePhase.WAITING_TO_SEARCH:
                _model.timeLeftToSearch -= deltaTime;
                if (_model.timeLeftToSearch <= 0f) _model.phase = ExerciseModel.ePhase.READY;
                break;
            case ExerciseModel.ePhase.NONE:
                _model.phase = ExerciseModel.ePhase.WAITING_TO_SEARCH;
                break;
        }
        _view.Tick(deltaTime);
    }

    /// <summary>A customer from the zone's queue: it walks to the machine and is marked as having visited the zone.</summary>
    public void SetCustomer(IExerciseEventsListener listener, double cost, double duration, int bitId)
    {
        _model.cost = cost;
        _model.timeToProduce = duration;
        _model.customerDispatching = listener;
        _model.remainingCustomersToArrive = true;
        _model.phase = ExerciseModel.ePhase.WAIT_PEOPLE_TO_ARRIVE;
        listener.GoToPosition(_view.GetCustomerOutPosition(), _onArrived);
        listener.MarkAsVisited(bitId);
        _messageBus?.Notify(new PeopleArrivedToZoneEvent());
    }

    /// <summary>A customer placed mid-exercise (a busy gym at start): it pays nothing and has 10-100% of the time left.</summary>
    public void SetInstantCustomer(IExerciseEventsListener listener, double cost, double duration, int bitId)
    {
        _model.cost = cost;
        _model.timeToProduce = duration;
        _model.customerDispatching = listener;
        _model.phase = ExerciseModel.ePhase.PRODUCING;
        _model.remainingCustomersToArrive = false;
        _model.timeToEndProduction = _random.Range(0.1f * (float)duration, (float)duration);
        listener.TeleportToPosition(_view.GetCustomerOutPosition());
        ForceEnterProduction();
        listener.MarkAsVisited(bitId);
    }

    public void CustomerArrived()
    {
        // A second arrival callback finds nobody left to arrive, so the customer pays once.
        if (!_model.remainingCustomersToArrive) return;
        _model.remainingCustomersToArrive = false;
        EnterProduction();
    }

    public void EnterProduction()
    {
        var customer = _model.customerDispatching;
        if (customer is null) return;
        _model.phase = ExerciseModel.ePhase.WAITING_TO_PRODUCE;
        customer.EnterExercise(_model.cost, 1f, _onReady);
        _gymSystem?.CurrencySystem.AddMoney(_model.cost, _model.gymId);
        _messageBus?.Notify(new PeopleBuyProductStartedEvent());
    }

    public void StartProduction() => StartProduction(keepTimeLeft: false);

    public void ForceEnterProduction()
    {
        if (_model.customerDispatching is null) return;
        _model.customerDispatching.ForceEnterStatus(eStatus.Exercise);
        StartProduction(keepTimeLeft: true);
    }

    /// <summary>Ends the service under way: the customer leaves and the machine searches again.</summary>
    public void EndProducing()
    {
        var customer = _model.customerDispatching;
        if (customer is null || _model.phase != ExerciseModel.ePhase.PRODUCING) return;
        _view.StopExercise(1f);
        customer.FinishExercise(_view.GetCustomerOutPosition());
        customer.UnequipPlaceholders(_view.GetParentPlaceholdersToReturn());
        _view.HideProgressWidget();
        SearchCustomers();
        _messageBus?.Notify(new PeopleBuyProductFinishedEvent());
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
        _model.phase = ExerciseModel.ePhase.NONE;
        _view.StopExercise(1f);
        if (_model.customerDispatching is null) return;
        _model.customerDispatching.UnequipPlaceholders(_view.GetParentPlaceholdersToReturn());
        _model.customerDispatching = null;
    }

    private void StartProduction(bool keepTimeLeft)
    {
        var customer = _model.customerDispatching;
        if (customer is null) return;
        _model.phase = ExerciseModel.ePhase.PRODUCING;
        customer.StartExercise(_view.GetCustomerAnimationLoop(), _view.GetCustomerInTransform(), _view.ShouldDisableShadows(),
            _view.GetCharacterAnimationBaseSpeed());
        customer.EquipPlaceholders(_view.GetPlaceholdersToUse());
        _nextUpdateWidget = FIRST_WIDGET_UPDATE;
        if (!keepTimeLeft) _model.timeToEndProduction = (float)_model.timeToProduce;
        _view.StartExercise(1f);
        _view.ShowProgressWidget();
        _gymSystem?.AddToStatistic(_attendedStatistic, 1d);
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
