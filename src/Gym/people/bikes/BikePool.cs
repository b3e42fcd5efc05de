/*
 * Lends bike views to BikeSystem and takes them back once a bike is disposed; both directions go
 * through one lazily fetched object pool, so no setup call is needed first.
 */
using Platform.Hosting;
using Platform.Rendering.Models;
using Tarvolin.Core.Assets;

namespace Tarvolin.People.Bikes;

/// <summary>The scene's pool of bike objects, made on first use from the authored riding bike (its stand-in without the model).</summary>
public sealed class BikePool : IBikeViewSource
{
    public const string POOL_ID = "bikes";

    private readonly Host _host;
    private readonly ModelLibrary? _models;
    private GameObjectPool? _pool;

    public BikePool(Host host, ModelLibrary? models = null)
    {
        _host = host;
        _models = models;
    }

    /// <summary>
    /// On null, BikeSystem.CreateNormalBike stops before it takes an id, and the bike generator
    /// deletes the rider it had just made.
    /// </summary>
    public IBikeView? Provide()
    {
        var view = Pool().getObject(BikeTemplate.TEMPLATE_NAME)?.GetComponent<BikeView>();
        if (view is null) Debug.LogError("#Bikes# The bike pool gave no bike");
        return view;
    }

    public void Return(IBikeView view)
    {
        // A view of another type, or one no longer alive, is dropped silently.
        if (view is BikeView bike && bike.IsAlive) Pool().unloadObject(bike.SceneObject);
    }

    private GameObjectPool Pool()
    {
        // A pool that is no longer alive is replaced by a new one, while the template, registered
        // by name with the host, is registered only if absent.
        if (_pool is { IsAlive: true }) return _pool;
        if (!_host.Templates.Has(BikeTemplate.TEMPLATE_NAME)) _host.Templates.Register(BikeTemplate.TEMPLATE_NAME, root => BikeTemplate.Build(root, _models));
        var holder = _host.CreateObject("Pool_" + POOL_ID);
        _pool = holder.AddComponent<GameObjectPool>();
        _pool.prefabs.Add(BikeTemplate.TEMPLATE_NAME);
        _pool.Init();
        return _pool;
    }
}
