using Tarvolin.Core.Util;
using Platform.Mathematics;

namespace Tarvolin.People.Street.Vehicles;

/// <summary>
/// The main street's traffic: a car at random intervals along one of the vehicle roads, never two on one road
/// within the street's separation time, and the bus handed out to whoever drives it. Cars are pooled; nothing but
/// the movement is made per car.
/// </summary>
public sealed class VehicleGeneratorController
{
    public const string VEHICLE_ID = "VehicleView";

    private readonly IVehicleViewSource _vehiclePool;
    private readonly Func<double> _engineTime;
    private readonly RandomSource _random;
    private readonly List<int> _availableScratch = new();
    // A car's way back to the pool at the end of its drive: a kept callback, not a closure per car.
    private readonly CallbackPool<IVehicleView> _releases;
    private StreetModel? _model;
    private IReadOnlyList<StreetPath> _paths = Array.Empty<StreetPath>();
    private List<double> _lastTimeForPaths = new();
    private List<IVehicleView> _activeVehicles = new();
    private float _generationTime;

    /// <param name="engineTime">The engine's time in seconds (the roads' separation is measured on it).</param>
    public VehicleGeneratorController(IVehicleViewSource vehiclePool, Func<double> engineTime, RandomSource random)
    {
        _releases = new(Release);
        _vehiclePool = vehiclePool;
        _engineTime = engineTime;
        _random = random;
    }

    public IReadOnlyList<IVehicleView> ActiveVehicles => _activeVehicles;

    public float GenerationTime => _generationTime;

    /// <summary>The roads of the loaded main street, each free at first.</summary>
    public void Init(StreetModel? model, StreetView view)
    {
        _model = model;
        _paths = view.GetVehiclePaths();
        _activeVehicles = new List<IVehicleView>();
        _lastTimeForPaths = new List<double>(_paths.Count);
        for (var i = 0; i < _paths.Count; i++) _lastTimeForPaths.Add(double.NegativeInfinity);
    }

    public void Tick(float deltaTime)
    {
        _generationTime -= deltaTime;
        if (_generationTime > 0f) return;
        CreateVehicle();
        _generationTime = GetTimeToCreateVehicle();
    }

    public float GetTimeToCreateVehicle() => _model?.VehicleGenerationTime ?? float.PositiveInfinity;

    /// <summary>A car on a free road; none when every road had a car within the separation time.</summary>
    public IVehicleView? CreateVehicle()
    {
        var road = GetRandomPath();
        if (road < 0) return null;
        var vehicle = Take();
        if (vehicle is null) return null;
        vehicle.SetRandomView();
        var path = _paths[road];
        vehicle.GoToPosition(path.FirstNode, path.LastNode, _releases.Bind(vehicle));
        return vehicle;
    }

    /// <summary>A vehicle with the bus look for the bus's driver, who gives it back with <see cref="DespawnBus"/>.</summary>
    public IVehicleView? CreateBus()
    {
        var bus = Take();
        bus?.SetBusView();
        return bus;
    }

    public void DespawnBus(IVehicleView bus) => Release(bus);

    public void HideActiveVehicles()
    {
        foreach (var vehicle in _activeVehicles) vehicle.HideView();
    }

    public void ShowActiveVehicles()
    {
        foreach (var vehicle in _activeVehicles) vehicle.ShowView();
    }

    /// <summary>Every vehicle on the road back to the pool (before an evolution).</summary>
    public void Dispose()
    {
        foreach (var vehicle in _activeVehicles)
        {
            if (!vehicle.IsAlive) continue;
            vehicle.Dispose();
            _vehiclePool.Return(vehicle);
        }
        _activeVehicles.Clear();
    }

    // A road is free when its last car left at least the separation time ago; one free road is taken at random.
    private int GetRandomPath()
    {
        var now = _engineTime();
        var separation = _model?.VehicleSeparationTime ?? 0f;
        _availableScratch.Clear();
        for (var i = 0; i < _paths.Count; i++)
            if (_lastTimeForPaths[i] + separation <= now) _availableScratch.Add(i);
        if (_availableScratch.Count == 0) return -1;
        var road = _availableScratch[_random.Range(0, _availableScratch.Count)];
        _lastTimeForPaths[road] = now;
        return road;
    }

    private IVehicleView? Take()
    {
        var vehicle = _vehiclePool.Provide();
        if (vehicle is null) return null;
        vehicle.Init(_model?.VehicleSpeed ?? 0f);
        _activeVehicles.Add(vehicle);
        return vehicle;
    }

    private void Release(IVehicleView vehicle)
    {
        if (!_activeVehicles.Remove(vehicle)) return;
        _vehiclePool.Return(vehicle);
    }
}
