using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Service;

namespace Tarvolin.Gym.Places.Rinks;

/// <summary>
/// One lane of a rink, serving one runner at a time through the cycle a machine runs
/// (<see cref="ServiceSlot{TCustomer}"/>: search, ready, the runner walks over and pays as it enters, runs the
/// path for the rink's time, leaves), telling the rink when a run starts and when a runner leaves.
/// </summary>
public sealed class TrailController
{
    public const float MAX_SEARCH_DELAY = ServiceSlotTimes.MAX_SEARCH_DELAY;
    public const float FIRST_WIDGET_UPDATE = ServiceSlotTimes.FIRST_WIDGET_UPDATE;
    public const float WIDGET_UPDATE_INTERVAL = ServiceSlotTimes.WIDGET_UPDATE_INTERVAL;

    private readonly TrailModel _model;
    private readonly RinkLanePolicy _policy;
    private readonly ServiceSlot<ITrailEventsListener> _slot;

    public TrailController(TrailModel model, ITrailView view, RandomSource random)
    {
        _model = model;
        _policy = new RinkLanePolicy(view);
        _slot = new ServiceSlot<ITrailEventsListener>(model, _policy, view, random);
    }

    public TrailModel Model => _model;

    public bool IsWaitingCustomer => _slot.IsWaitingCustomer;

    public bool IsProcessingClient => _slot.IsProcessingClient;

    public void Init(IGymSystem gymSystem, IMessageBus? messageBus, string rinkId, Action? onCustomerArrived, Action? onCustomerLeft)
    {
        _model.rinkId = rinkId;
        _slot.Bind(gymSystem, messageBus, rinkId, onCustomerArrived, onCustomerLeft);
        View.Init();
    }

    /// <summary>The trail's view (the world overlays read its progress).</summary>
    public ITrailView View => _policy.LaneView;

    public void ChangeView(ITrailView view)
    {
        _policy.LaneView = view;
        _slot.ChangeView(view);
        view.Init();
    }

    public void SearchCustomers() => _slot.SearchCustomers();

    public void Tick(float deltaTime) => _slot.Tick(deltaTime);

    /// <summary>A runner from the rink's queue walks to the lane and is marked as having visited the rink.</summary>
    public void SetCustomer(ITrailEventsListener listener, double cost, double duration, int bitId) => _slot.SetCustomer(listener, cost, duration, bitId);

    /// <summary>A runner placed mid-run: it pays nothing and has 10-100% of the time left.</summary>
    public void SetInstantCustomer(ITrailEventsListener listener, double cost, double duration, int bitId) =>
        _slot.SetInstantCustomer(listener, cost, duration, bitId);

    public void CustomerArrived() => _slot.CustomerArrived();

    public void EnterProduction() => _slot.EnterProduction();

    public void StartProduction() => _slot.StartProduction();

    public void ForceEnterProduction() => _slot.ForceEnterProduction();

    public void EndProducing() => _slot.EndProducing();

    public void StartBoost() => _slot.StartBoost();

    public void FinishBoost() => _slot.FinishBoost();

    public void RefreshVisual() => View.RefreshVisual();

    public void Dispose() => _slot.Dispose();
}
