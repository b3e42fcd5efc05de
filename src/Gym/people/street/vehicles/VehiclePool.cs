/*
 * Lends vehicle views out of one GameObjectPool, which both Provide and Return reach through Pool,
 * so whichever runs first builds it.
 */
using Platform.Hosting;
using Tarvolin.Core.Assets;

namespace Tarvolin.People.Street.Vehicles;

/// <summary>The scene's "vehicles" pool of vehicle objects, made on first use.</summary>
public sealed class VehiclePool : IVehicleViewSource
{
    public const string POOL_ID = "vehicles";

    private readonly Host _host;
    private GameObjectPool? _pool;

    public VehiclePool(Host host) => _host = host;

    public IVehicleView? Provide()
    {
        var view = Pool().getObject(VehicleGeneratorController.VEHICLE_ID)?.GetComponent<VehicleView>();
        if (view is null) Debug.LogError("#Street# The vehicles pool gave no vehicle");
        return view;
    }

    public void Return(IVehicleView view)
    {
        // A view of another class, or one whose object was destroyed, is dropped without touching
        // the pool.
        if (view is VehicleView vehicle && vehicle.IsAlive) Pool().unloadObject(vehicle.SceneObject);
    }

    private GameObjectPool Pool()
    {
        // A held pool that is no longer alive is replaced by a new one.
        if (_pool is { IsAlive: true }) return _pool;
        // The test keeps a rebuild from registering the template a second time.
        if (!_host.Templates.Has(VehicleGeneratorController.VEHICLE_ID)) _host.Templates.Register(VehicleGeneratorController.VEHICLE_ID, VehicleTemplate.Build);
        var holder = _host.CreateObject("Pool_" + POOL_ID);
        _pool = holder.AddComponent<GameObjectPool>();
        _pool.prefabs.Add(VehicleGeneratorController.VEHICLE_ID);
        _pool.Init();
        return _pool;
    }
}
