using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Queue;
using Tarvolin.Gym.Simulation.Places;
using Tarvolin.Server;

namespace Tarvolin.Gym.Places.Zones;

/// <summary>
/// An exercise zone: it calls at most one waiting customer into its queue every 0.8 s while the queue
/// has room, and every free machine takes the head of the queue at once. Machines are bought one by one.
/// </summary>
public class ZoneController : GeneratorController, IZonePlace
{
    /// <summary>Seconds between two calls to the waiting zone.</summary>
    public const float TIME_BETWEEN_SEARCHES = 0.8f;
    public const int NO_EXERCISE_FREE_INDEX = -1;

    private readonly IZoneView _view;
    private readonly ZoneModel _zoneModel;
    private readonly IGymPlaces _gymPlaces;
    private readonly RandomSource _random;
    private readonly UserModel? _userModel;
    private readonly GymGameStaticModel? _gameStaticModel;
    private readonly List<ExerciseController> _exercises = new();
    private readonly Dictionary<IQueueEventsListener, IExerciseEventsListener> _queueToExercise = new(ReferenceEqualityComparer.Instance);
    private QueueController? _queue;
    private float _timeToWaitBeforeSearch;
    // Free machines promised to customers walking in after an absence; each call of a waiting customer takes one back.
    private int _machinesReserved;

    public ZoneController(ZoneModel model, IZoneView view, IGymPlaces gymPlaces, RandomSource random, IBoostersSystem? boostersSystem = null,
        ISaveSystem? saveSystem = null, IMessageBus? messageBus = null, UserModel? userModel = null, GymGameStaticModel? gameStaticModel = null)
        : base(model, boostersSystem, saveSystem, messageBus)
    {
        _zoneModel = model;
        _view = view;
        _gymPlaces = gymPlaces;
        _random = random;
        _userModel = userModel;
        _gameStaticModel = gameStaticModel;
    }

    public ZoneModel ZoneModel => _zoneModel;

    public IZoneView View => _view;

    public IReadOnlyList<ExerciseController> Exercises => _exercises;

    public int QueueCount => _queue?.QueueCount ?? 0;

    public int GetTotalExercises() => _zoneModel.TotalSpots;

    public override void Init(IGymSystem gymSystem)
    {
        base.Init(gymSystem);
        _view.RefreshVisuals(true);
        if (!_zoneModel.IsBuilt) return;
        UpdateStatistics();
        RefreshZone(false);
        CalculateTrophyMultiplier();
    }

    public override void Tick(float deltaTime)
    {
        RefreshBoost(deltaTime);
        if (!_zoneModel.IsBuilt) return;
        foreach (var exercise in _exercises)
        {
            exercise.Tick(deltaTime);
            if (!exercise.IsWaitingCustomer) continue;
            if (_queue is { QueueCount: > 0 })
            {
                var head = _queue.Dequeue();
                if (head is null) continue;
                if (_queueToExercise.TryGetValue(head, out var customer))
                    exercise.SetCustomer(customer, _zoneModel.GetSpotCost(), _zoneModel.TimeToProduce, _zoneModel.bitId);
                _queueToExercise.Remove(head);
            }
            else
            {
                exercise.SearchCustomers();
            }
        }
        CallWaitingCustomer();
        _timeToWaitBeforeSearch -= deltaTime;
    }

    public override bool RefreshVisuals(bool changeVisuals)
    {
        var changed = _view.RefreshVisuals(changeVisuals);
        RefreshBoost(0f);
        RefreshZone(changed);
        foreach (var exercise in _exercises) exercise.RefreshVisual();
        UpdateStatistics();
        return changed;
    }

    public override void Dispose()
    {
        foreach (var exercise in _exercises) exercise.Dispose();
        _exercises.Clear();
        _queueToExercise.Clear();
        _queue?.Close();
        _queue?.Dispose();
        _queue = null;
        _view.Dispose();
    }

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

    public override void OnBoostStarted()
    {
        foreach (var exercise in _exercises) exercise.StartBoost();
    }

    public override void OnBoostFinished()
    {
        foreach (var exercise in _exercises) exercise.FinishBoost();
    }

    /// <summary>Buys the next machine; false unless a spot can be bought and the gym can pay it.</summary>
    public bool BuyExercise() => BuyNextSpot(_zoneModel);

    /// <summary>1 + the profits of every trophy the player won for this zone; unchanged without an entry for it.</summary>
    public void CalculateTrophyMultiplier()
    {
        var multiplier = 1f;
        if (_userModel is not null && _userModel.trophies.TryGetValue(_zoneModel.id, out var won))
        {
            _zoneModel.trophies = new Dictionary<string, int>();
            foreach (var (trophyId, count) in won)
            {
                if (_gameStaticModel?.GetTrophy(trophyId) is not { } trophy) continue;
                multiplier += trophy.profits * count;
                _zoneModel.trophies[trophyId] = count;
            }
        }
        _zoneModel.trophyMultiplier = multiplier;
    }

    public void RecalculateTrophyMultiplier() => CalculateTrophyMultiplier();

    public void UpdateStatistics() => _gymSystem?.SetStatistic(PlaceStatistics.BUILD_MACHINE + _zoneModel.id, _zoneModel.TotalSpots);

    /// <summary>The first machine serving nobody (a machine whose customer still walks counts as free); -1 when none.</summary>
    public int GetExerciseFreeIndex() => _exercises.FindIndex(exercise => !exercise.IsProcessingClient);

    public bool IsAnyExerciseFree => GetExerciseFreeIndex() != NO_EXERCISE_FREE_INDEX;

    /// <summary>Machines serving nobody that no customer walking in has been promised.</summary>
    public int UnreservedFreeExercises
    {
        get
        {
            var free = 0;
            foreach (var exercise in _exercises)
                if (!exercise.IsProcessingClient) free++;
            return Math.Max(0, free - _machinesReserved);
        }
    }

    /// <summary>
    /// Promises a free machine to a customer who walks in by way of the waiting zone; false when every free machine
    /// is promised. The promise ends when the zone calls its next waiting customer.
    /// </summary>
    public bool ReserveExerciseForWalker()
    {
        if (UnreservedFreeExercises == 0) return false;
        _machinesReserved++;
        return true;
    }

    /// <summary>Places the customer on machine <paramref name="exerciseIndex"/> mid-exercise (a busy gym at start).</summary>
    public void SendClientToExerciseInstantly(int exerciseIndex, IPlaceCustomer customer)
    {
        if (exerciseIndex < 0 || exerciseIndex >= _exercises.Count) return;
        _exercises[exerciseIndex].SetInstantCustomer(customer.ExerciseListener, _zoneModel.GetSpotCost(), _zoneModel.TimeToProduce, _zoneModel.bitId);
    }

    private void RefreshZone(bool changeVisual)
    {
        if (!_zoneModel.IsBuilt || _gymSystem is null) return;
        _queue ??= new QueueController(new QueueModel(_zoneModel.MaxQueue, QueueConstants.PLACE_TIME_OUT), _view.GetQueueView());
        if (!_queue.IsOpen) _queue.Open();
        if (changeVisual)
        {
            for (var i = 0; i < _exercises.Count; i++)
            {
                _exercises[i].EndProducing();
                if (_view.GetExerciseView(i) is { } view) _exercises[i].ChangeView(view);
            }
            _queue.ChangeView(_view.GetQueueView());
            _queue.AdvanceQueue();
        }
        for (var i = _exercises.Count; i < _zoneModel.TotalSpots; i++)
        {
            // A machine is always made with a view: a visual without it stops the zone from adding machines.
            if (_view.GetExerciseView(i) is not { } view) break;
            var exercise = new ExerciseController(_zoneModel.GetExercise(i), view, _random);
            _exercises.Add(exercise);
            exercise.Init(_gymSystem, _messageBus, _zoneModel.id, _zoneModel.gymId);
            if (_zoneModel.IsBoosted) exercise.StartBoost();
            exercise.SearchCustomers();
        }
    }

    private void CallWaitingCustomer()
    {
        if (_queue is null || !_queue.IsOpen || _queue.IsFull || _timeToWaitBeforeSearch > 0f) return;
        _timeToWaitBeforeSearch = TIME_BETWEEN_SEARCHES;
        var customer = _gymPlaces.GetWaitingZoneOfGym(_zoneModel.gymId)?.GetCustomer(_zoneModel.bitId, avoidElite: false);
        if (customer is null || _queueToExercise.ContainsKey(customer.ZoneQueueListener)) return;
        _queue.Enqueue(customer.ZoneQueueListener);
        _queueToExercise[customer.ZoneQueueListener] = customer.ExerciseListener;
        if (_machinesReserved > 0) _machinesReserved--;
        _queue.AdvanceQueue();
    }
}
