/*
 * Moves gym customers from the waiting zone into the rink's queue and from the queue onto lanes,
 * all driven by Tick. Each lane's TrailController runs the service itself and reports back through
 * two shared callbacks, which switch the rink's clip. Queue and lanes know a customer by different
 * listeners, so a dictionary joins the two while the customer queues. Queue and lanes are made in
 * RefreshRink, which does nothing until the rink is built and bound to a gym system; later
 * refreshes keep them and add missing lanes.
 */
using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Queue;

namespace Tarvolin.Gym.Places.Rinks;

/// <summary>
/// A rink: like an exercise zone it calls one waiting customer every 0.8 s while its queue has room,
/// and every free lane takes the head of the queue; its lanes come with its level, and its own
/// animation runs while anyone is running.
/// </summary>
public class RinkController : GeneratorController
{
    public const float TIME_BETWEEN_SEARCHES = 0.8f;
    public const int NO_SPOT_FREE_INDEX = -1;

    private readonly IRinkView _view;
    private readonly RinkModel _rinkModel;
    private readonly IGymPlaces _gymPlaces;
    private readonly RandomSource _random;
    private readonly List<TrailController> _trails = new();
    /// <summary>
    /// An entry lives from enqueue to dequeue, so the map also tells whether a customer is already
    /// queued.
    /// </summary>
    private readonly Dictionary<IQueueEventsListener, ITrailEventsListener> _queueToExercise = new(ReferenceEqualityComparer.Instance);
    private readonly Action _onCustomerArrived;
    private readonly Action _onCustomerLeft;
    private QueueController? _queue;
    /// <summary>
    /// Starts at zero, so the first built tick may call at once; it runs below zero while the queue
    /// is full.
    /// </summary>
    private float _timeToWaitBeforeSearch;

    public RinkController(RinkModel model, IRinkView view, IGymPlaces gymPlaces, RandomSource random, IBoostersSystem? boostersSystem = null,
        ISaveSystem? saveSystem = null, IMessageBus? messageBus = null)
        : base(model, boostersSystem, saveSystem, messageBus)
    {
        _rinkModel = model;
        _view = view;
        _gymPlaces = gymPlaces;
        _random = random;
        _onCustomerArrived = OnCustomerArrivedToTrail;
        _onCustomerLeft = OnCustomerLeftTrail;
    }

    public RinkModel RinkModel => _rinkModel;

    public IRinkView View => _view;

    public IReadOnlyList<TrailController> Trails => _trails;

    public int QueueCount => _queue?.QueueCount ?? 0;

    public override void Init(IGymSystem gymSystem)
    {
        base.Init(gymSystem);
        _view.RefreshVisuals(true);
        _view.PlayIdleClip();
        if (_rinkModel.IsBuilt) RefreshRink(false);
    }

    public override void Tick(float deltaTime)
    {
        RefreshBoost(deltaTime);
        if (!_rinkModel.IsBuilt) return;
        foreach (var trail in _trails)
        {
            trail.Tick(deltaTime);
            // Tested after the lane's own tick, so a lane whose search ends now can take a
            // customer in this same tick.
            if (!trail.IsWaitingCustomer) continue;
            if (_queue is { QueueCount: > 0 })
            {
                var head = _queue.Dequeue();
                if (head is null) continue;
                if (_queueToExercise.TryGetValue(head, out var runner))
                    trail.SetCustomer(runner, _rinkModel.GetSpotCost(), _rinkModel.TimeToProduce, _rinkModel.bitId);
                _queueToExercise.Remove(head);
            }
            else
            {
                // An empty queue sends the lane back to a random wait of up to 0.5 s before it
                // looks again.
                trail.SearchCustomers();
            }
        }
        // Runs after the lanes, so a place they just freed in the queue can be refilled this tick.
        CallWaitingCustomer();
        _timeToWaitBeforeSearch -= deltaTime;
    }

    public override bool RefreshVisuals(bool changeVisuals)
    {
        // The single | does not short-circuit: the view refreshes even when the base already
        // reported a change.
        var changed = base.RefreshVisuals(changeVisuals) | _view.RefreshVisuals(changeVisuals);
        RefreshBoost(0f);
        RefreshRink(changed);
        return changed;
    }

    public override void Dispose()
    {
        base.Dispose();
        // Lanes go before the rink's view because disposing one still idles its lane view.
        foreach (var trail in _trails) trail.Dispose();
        _trails.Clear();
        _queueToExercise.Clear();
        _queue?.Close();
        _queue?.Dispose();
        _queue = null;
        _view.Dispose();
    }

    public override void OnBoostStarted()
    {
        // Also ends the run under way on each lane; runners still walking over or entering are not
        // cut short.
        foreach (var trail in _trails) trail.StartBoost();
    }

    public override void OnBoostFinished()
    {
        foreach (var trail in _trails) trail.FinishBoost();
    }

    /// <summary>A run started on some lane: the rink's running animation plays.</summary>
    public void OnCustomerArrivedToTrail()
    {
        if (_trails.Exists(trail => trail.IsProcessingClient)) _view.PlayRunningClip();
    }

    /// <summary>A runner left: the rink idles when nobody runs any more.</summary>
    public void OnCustomerLeftTrail()
    {
        // The lane returns to searching before it calls this, so the leaving runner no longer
        // counts.
        if (!_trails.Exists(trail => trail.IsProcessingClient)) _view.PlayIdleClip();
    }

    /// <summary>
    /// A lane counts as free while its runner is still walking over; FindIndex's -1 for no match
    /// equals NO_SPOT_FREE_INDEX.
    /// </summary>
    public int GetSpotFreeIndex() => _trails.FindIndex(trail => !trail.IsProcessingClient);

    public bool IsAnySpotFree() => GetSpotFreeIndex() != NO_SPOT_FREE_INDEX;

    /// <summary>Places the customer on lane <paramref name="trailIndex"/> mid-run.</summary>
    public void SendClientToTrailInstantly(int trailIndex, IPlaceCustomer customer)
    {
        if (trailIndex < 0 || trailIndex >= _trails.Count) return;
        _trails[trailIndex].SetInstantCustomer(customer.TrailListener, _rinkModel.GetSpotCost(), _rinkModel.TimeToProduce, _rinkModel.bitId);
    }

    private void RefreshRink(bool changeVisual)
    {
        if (!_rinkModel.IsBuilt || _gymSystem is null) return;
        _queue ??= new QueueController(new QueueModel(_rinkModel.MaxQueue, QueueConstants.PLACE_TIME_OUT), _view.GetQueueView());
        if (!_queue.IsOpen) _queue.Open();
        if (changeVisual)
        {
            for (var i = 0; i < _trails.Count; i++)
            {
                // Must precede the view swap: the runner leaves from the old view's out position
                // and returns its equipment there.
                _trails[i].EndProducing();
                if (_view.GetTrailView(i) is { } view) _trails[i].ChangeView(view);
            }
            _queue.ChangeView(_view.GetQueueView());
            _queue.AdvanceQueue();
        }
        // Adds only missing lanes, capped by level and visual: with 2 lanes, 4 spots and 3 in the
        // visual, only index 2 is added.
        for (var i = _trails.Count; i < _rinkModel.TotalSpots && i < _view.GetTrailCount(); i++)
        {
            // Stops rather than skips, so a lane's list position stays equal to its view and model
            // index.
            if (_view.GetTrailView(i) is not { } view) break;
            var trail = new TrailController(_rinkModel.GetTrail(i), view, _random);
            _trails.Add(trail);
            trail.Init(_gymSystem, _messageBus, _rinkModel.id, _onCustomerArrived, _onCustomerLeft);
            // A lane added during a boost missed OnBoostStarted, so it gets the flag here.
            if (_rinkModel.IsBoosted) trail.StartBoost();
            trail.SearchCustomers();
        }
    }

    private void CallWaitingCustomer()
    {
        if (_queue is null || !_queue.IsOpen || _queue.IsFull || _timeToWaitBeforeSearch > 0f) return;
        // Restarted before the lookup, so finding nobody also costs the full 0.8 s.
        _timeToWaitBeforeSearch = TIME_BETWEEN_SEARCHES;
        var customer = _gymPlaces.GetWaitingZoneOfGym(_rinkModel.gymId)?.GetCustomer(_rinkModel.bitId, avoidElite: false);
        if (customer is null || _queueToExercise.ContainsKey(customer.ZoneQueueListener)) return;
        _queue.Enqueue(customer.ZoneQueueListener);
        _queueToExercise[customer.ZoneQueueListener] = customer.TrailListener;
        _queue.AdvanceQueue();
    }
}
