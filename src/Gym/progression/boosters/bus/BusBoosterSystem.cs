using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Neighbours;
using Tarvolin.People.Street;
using Tarvolin.People.Street.Vehicles;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Progression.Boosters;

/// <summary>
/// The bus booster: while the main gym's entry desks are short of customers, a bus full of them may be offered for a
/// video. The wait counts while no booster bus is on the map (offers open included); an offer closes after its show
/// time. Taken, a bus drives in, unloads and leaves; its passengers count is drawn when the popup opens.
/// </summary>
public sealed class BusBoosterSystem
{
    public const string GYM_ID = "MAIN";
    public const string BUS_ID_PREFIX = "BUS_";
    /// <summary>A desk with fewer customers queued than this makes room for a bus.</summary>
    public const int MAX_QUEUE_EXCLUDED = 4;

    private readonly IBoosterGym _gymSystem;
    private readonly IBusStreet _streetSystem;
    private readonly IMessageBus? _messageBus;
    private readonly IAnalyticsProvider? _analytics;
    private readonly GymGameStaticModel? _gameStaticModel;
    private readonly BusBoosterController.Factory _busFactory;
    private readonly RandomSource _random;
    private Dictionary<string, Bus> _buses = new();
    private BoosterStaticModel? _boosterStaticModel;
    private int _busesCount;
    private float _elapsedTimeSinceLastSpawn;
    private float _boosterAvailableRemainingTime;
    private float _delayBetweenBuses;
    private bool _isBoosterActive;

    public BusBoosterSystem(IBoosterGym gymSystem, IBusStreet streetSystem, GymGameStaticModel? gameStaticModel,
        BusBoosterController.Factory busFactory, IMessageBus? messageBus = null, IAnalyticsProvider? analytics = null, RandomSource? random = null)
    {
        _gymSystem = gymSystem;
        _streetSystem = streetSystem;
        _gameStaticModel = gameStaticModel;
        _busFactory = busFactory;
        _messageBus = messageBus;
        _analytics = analytics;
        _random = random ?? new RandomSource();
    }

    /// <summary>An offer is open.</summary>
    public bool IsBoosterAvailable { get; private set; }

    /// <summary>A booster bus is on the map.</summary>
    public bool IsBusOnMap => _isBoosterActive;

    public IReadOnlyCollection<string> BusIds => _buses.Keys;

    public float MinDelay => _boosterStaticModel?.GetMinDelay(_gymSystem.AdsDisabled) ?? float.PositiveInfinity;

    public float MaxDelay => _boosterStaticModel?.GetMaxDelay(_gymSystem.AdsDisabled) ?? float.PositiveInfinity;

    /// <summary>A built desk has room for the bus's customers and the wait is over.</summary>
    public bool CanSpawnBus
    {
        get
        {
            // The wait first: the desks are walked only once it is over (the home screen asks every frame).
            if (_elapsedTimeSinceLastSpawn < _delayBetweenBuses) return false;
            var fewest = _gymSystem.GetMinBuiltEntryQueue();
            return fewest >= 0 && fewest < MAX_QUEUE_EXCLUDED;
        }
    }

    public bool CanBecomeAvailable => CanSpawnBus && !IsBoosterAvailable;

    public float TimeForNextBus => _delayBetweenBuses - _elapsedTimeSinceLastSpawn;

    /// <summary>
    /// At each game initialisation: the record, the count and the wait from the shortest delay. A bus still listed
    /// belongs to the street that the initialisation replaced (its vehicle already went back to the pool and may
    /// drive as a car by now), so only its unloading is stopped, and the wait runs again; an open offer is kept.
    /// </summary>
    public void Init()
    {
        _boosterStaticModel = _gameStaticModel?.GetBoosterStaticModel(EBoosterType.BUS.ToString());
        if (_boosterStaticModel is null) Debug.LogError("#Boosters# No booster record BUS: no bus is ever offered");
        if (_buses.Count > 0)
        {
            foreach (var bus in _buses.Values) bus.Controller.Stop();
            _isBoosterActive = false;
        }
        _busesCount = 0;
        _elapsedTimeSinceLastSpawn = 0f;
        _delayBetweenBuses = MinDelay;
        _buses = new Dictionary<string, Bus>();
    }

    /// <summary>Nothing while a booster bus is on the map; otherwise the wait and the open offer's time move on.</summary>
    public void Tick(float deltaTime)
    {
        if (_isBoosterActive) return;
        _elapsedTimeSinceLastSpawn += deltaTime;
        if (!IsBoosterAvailable) return;
        _boosterAvailableRemainingTime -= deltaTime;
        if (_boosterAvailableRemainingTime <= 0f) Dismiss();
    }

    /// <summary>A number of customers from the record's <c>min_value</c> (included) to its <c>max_value</c> (excluded).</summary>
    public int CalculateRandomRewardAmount() =>
        _boosterStaticModel is null ? 0 : _random.Range(_boosterStaticModel.min_value, _boosterStaticModel.max_value);

    public void MakeAvailable()
    {
        IsBoosterAvailable = true;
        _boosterAvailableRemainingTime = _boosterStaticModel?.show_time ?? 0;
        BoosterAnalytics.Send(_analytics, BoosterAnalytics.SHOWN, EBoosterType.BUS);
    }

    public void Dismiss()
    {
        PrepareForNextBoost();
        _messageBus?.Notify(new BoosterDismissedEvent(EBoosterType.BUS));
        BoosterAnalytics.Send(_analytics, BoosterAnalytics.DISMISSED, EBoosterType.BUS);
    }

    /// <summary>Sends a bus with that many customers; without a vehicle for it the bus leaves the map at once.</summary>
    public void SpawnBus(int clientsCount)
    {
        _isBoosterActive = true;
        PrepareForNextBoost();
        var controller = Create(clientsCount);
        _messageBus?.Notify(new BoosterStartedEvent(EBoosterType.BUS));
        BoosterAnalytics.Send(_analytics, BoosterAnalytics.VIDEO_WATCHED, EBoosterType.BUS);
        if (controller is null)
        {
            OnBusLeavesMap();
            return;
        }
        controller.OnLeavesMap = OnBusLeavesMap;
        controller.GoToGym();
    }

    /// <summary>Takes the bus off the map and gives its vehicle back; an unknown id only logs.</summary>
    public void Destroy(string id)
    {
        if (!_buses.Remove(id, out var bus))
        {
            Debug.LogWarning("No bus with id " + id + " was found.");
            return;
        }
        bus.Controller.Stop();
        _streetSystem.DespawnBus(bus.View);
    }

    /// <summary>Every bus off the map.</summary>
    public void Dispose()
    {
        foreach (var id in _buses.Keys.ToList()) Destroy(id);
    }

    private BusBoosterController? Create(int clientsCount)
    {
        var id = GenerateUniqueId();
        var view = _streetSystem.CreateBus();
        if (view is null)
        {
            Debug.LogWarning("#Boosters# No vehicle for the bus " + id);
            return null;
        }
        var model = new BusBoosterModel(id, clientsCount);
        var controller = _busFactory.Create(model, view, Destroy);
        _buses[id] = new Bus(controller, view, model);
        return controller;
    }

    private string GenerateUniqueId() => BUS_ID_PREFIX + _busesCount++;

    private void PrepareForNextBoost()
    {
        IsBoosterAvailable = false;
        _elapsedTimeSinceLastSpawn = 0f;
        _boosterAvailableRemainingTime = _boosterStaticModel?.show_time ?? 0;
        _delayBetweenBuses = _random.Range(MinDelay, MaxDelay);
    }

    private void OnBusLeavesMap()
    {
        _isBoosterActive = false;
        _messageBus?.Notify(new BoosterFinishedEvent(EBoosterType.BUS));
    }

    /// <summary>A bus on the map: its controller, its vehicle and its model.</summary>
    public readonly record struct Bus(BusBoosterController Controller, IVehicleView View, BusBoosterModel Model);
}
