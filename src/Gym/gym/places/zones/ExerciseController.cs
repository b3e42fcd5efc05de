using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Service;

namespace Tarvolin.Gym.Places.Zones;

/// <summary>
/// One machine of a zone, serving one customer at a time through the service cycle every slot runs
/// (<see cref="ServiceSlot{TCustomer}"/>): search (0-0.5 s), ready, the customer walks over, pays as it enters,
/// exercises for the zone's time, leaves; then search again. A boost ends every service on its first tick.
/// </summary>
public sealed class ExerciseController
{
    public const float MAX_SEARCH_DELAY = ServiceSlotTimes.MAX_SEARCH_DELAY;
    public const float FIRST_WIDGET_UPDATE = ServiceSlotTimes.FIRST_WIDGET_UPDATE;
    public const float WIDGET_UPDATE_INTERVAL = ServiceSlotTimes.WIDGET_UPDATE_INTERVAL;

    private readonly ExerciseModel _model;
    private readonly ZoneMachinePolicy _policy;
    private readonly ServiceSlot<IExerciseEventsListener> _slot;

    public ExerciseController(ExerciseModel model, IExerciseView view, RandomSource random)
    {
        _model = model;
        _policy = new ZoneMachinePolicy(view);
        _slot = new ServiceSlot<IExerciseEventsListener>(model, _policy, view, random);
    }

    public ExerciseModel Model => _model;

    public IExerciseView View => _policy.MachineView;

    public bool IsWaitingCustomer => _slot.IsWaitingCustomer;

    public bool IsProcessingClient => _slot.IsProcessingClient;

    public void Init(IGymSystem gymSystem, IMessageBus? messageBus, string zoneId, string gymId)
    {
        _model.zoneId = zoneId;
        _model.gymId = gymId;
        _slot.Bind(gymSystem, messageBus, zoneId);
        View.Init();
        View.StopExercise(1f);
    }

    public void ChangeView(IExerciseView view)
    {
        _policy.MachineView = view;
        _slot.ChangeView(view);
        view.Init();
        view.StopExercise(1f);
    }

    public void SearchCustomers() => _slot.SearchCustomers();

    public void Tick(float deltaTime) => _slot.Tick(deltaTime);

    /// <summary>A customer from the zone's queue: it walks to the machine and is marked as having visited the zone.</summary>
    public void SetCustomer(IExerciseEventsListener listener, double cost, double duration, int bitId) => _slot.SetCustomer(listener, cost, duration, bitId);

    /// <summary>A customer placed mid-exercise (a busy gym at start): it pays nothing and has 10-100% of the time left.</summary>
    public void SetInstantCustomer(IExerciseEventsListener listener, double cost, double duration, int bitId) =>
        _slot.SetInstantCustomer(listener, cost, duration, bitId);

    public void CustomerArrived() => _slot.CustomerArrived();

    public void EnterProduction() => _slot.EnterProduction();

    public void StartProduction() => _slot.StartProduction();

    public void ForceEnterProduction() => _slot.ForceEnterProduction();

    /// <summary>Ends the service under way: the customer leaves and the machine searches again.</summary>
    public void EndProducing() => _slot.EndProducing();

    public void StartBoost() => _slot.StartBoost();

    public void FinishBoost() => _slot.FinishBoost();

    public void RefreshVisual() => View.RefreshVisual();

    public void Dispose() => _slot.Dispose();
}
