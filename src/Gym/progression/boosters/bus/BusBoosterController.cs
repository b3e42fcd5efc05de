using System.Numerics;
using Platform.Mathematics;
using Platform.Tweens;
using Tarvolin.Core.Audio;
using Tarvolin.People.Street;
using Tarvolin.People.Street.Vehicles;

namespace Tarvolin.Progression.Boosters;

/// <summary>
/// Drives one booster bus along the main gym's bus path: to its stop, a horn, its passengers out one every
/// <see cref="UNLOAD_DELAY"/> seconds around the stop, then on to the departure point, where it leaves the map.
/// </summary>
public sealed class BusBoosterController
{
    public const string GYM_ID = "MAIN";
    public const string BUS_HORN_SOUND = "bus_horn";
    public const string GAMEPLAY_TWEEN_ID = "Gameplay";
    /// <summary>Passengers step out within this distance of the stop (in x and in z).</summary>
    public const float UNLOAD_RANGE = 0.1f;
    public const float UNLOAD_DELAY = 0.4f;

    private readonly IBusStreet _streetSystem;
    private readonly ISoundService? _soundService;
    private readonly TweenEngine? _tweens;
    private readonly RandomSource _random;
    private readonly BusBoosterModel _model;
    private readonly IVehicleView _view;
    private readonly Action<string> _destroy;
    private List<Vector3>? _path;
    private Sequence? _unloading;

    public BusBoosterController(IBusStreet streetSystem, ISoundService? soundService, TweenEngine? tweens, RandomSource random,
        BusBoosterModel model, IVehicleView view, Action<string> destroy)
    {
        _streetSystem = streetSystem;
        _soundService = soundService;
        _tweens = tweens;
        _random = random;
        _model = model;
        _view = view;
        _destroy = destroy;
    }

    /// <summary>Called once the bus has left the map (set by the bus system).</summary>
    public Action? OnLeavesMap { get; set; }

    public BusBoosterModel Model => _model;

    /// <summary>Drives from the path's arrival point to its stop; a path of fewer than three points ends the trip at once.</summary>
    public void GoToGym()
    {
        _path = _streetSystem.GetBusPath(GYM_ID);
        if (_path is null || _path.Count < 3)
        {
            Debug.LogWarning("#Boosters# The main street has no bus path of three points: the bus " + _model.Id + " does not come");
            OnLeaveMarketFinished();
            return;
        }
        _view.GoToPosition(_path[0], _path[1], OnBusReachesMarket);
    }

    /// <summary>Stops the unloading where it is (the bus is being taken off the map).</summary>
    public void Stop()
    {
        _unloading?.Kill();
        _unloading = null;
    }

    private void OnBusReachesMarket()
    {
        _soundService?.PlaySound(BUS_HORN_SOUND);
        SpawnPeople(UNLOAD_RANGE, UNLOAD_DELAY, LeaveGym);
    }

    // One passenger every delay, each around the stop; the offsets are drawn when the sequence is built. Tagged
    // "Gameplay" like the bus itself, so a paused game holds the passengers on board too.
    private void SpawnPeople(float range, float delay, Action onFinished)
    {
        if (_tweens is null)
        {
            for (var i = 0; i < _model.PeopleInsideCount; i++) _streetSystem.CreateBusCustomer(Offset(range));
            onFinished();
            return;
        }
        var sequence = _tweens.Sequence().SetId(GAMEPLAY_TWEEN_ID);
        for (var i = 0; i < _model.PeopleInsideCount; i++)
        {
            var offset = Offset(range);
            sequence.AppendInterval(delay).AppendCallback(() => _streetSystem.CreateBusCustomer(offset));
        }
        sequence.AppendCallback(() =>
        {
            _unloading = null;
            onFinished();
        });
        _unloading = sequence;
    }

    private Vector3 Offset(float range) => new(_random.Range(-range, range), 0f, _random.Range(-range, range));

    private void LeaveGym() => _view.GoToPosition(_path![1], _path[2], OnLeaveMarketFinished);

    private void OnLeaveMarketFinished()
    {
        OnLeavesMap?.Invoke();
        _destroy(_model.Id);
    }

    /// <summary>Makes a controller for a bus model and its vehicle; the bus system passes how to take it off the map.</summary>
    public sealed class Factory
    {
        private readonly IBusStreet _streetSystem;
        private readonly ISoundService? _soundService;
        private readonly TweenEngine? _tweens;
        private readonly RandomSource _random;

        public Factory(IBusStreet streetSystem, ISoundService? soundService = null, TweenEngine? tweens = null, RandomSource? random = null)
        {
            _streetSystem = streetSystem;
            _soundService = soundService;
            _tweens = tweens;
            _random = random ?? new RandomSource();
        }

        public BusBoosterController Create(BusBoosterModel model, IVehicleView view, Action<string> destroy) =>
            new(_streetSystem, _soundService, _tweens, _random, model, view, destroy);
    }
}
