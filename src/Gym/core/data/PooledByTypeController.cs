using Platform.Diagnostics;
using Platform.Injection;
using Platform.Scenes;

namespace Tarvolin.Core.Data;

/// <summary>Routes each request to the pooled controller of a type name.</summary>
public class PooledByTypeController : Component, IInitializable, IDisposable
{
    public List<PoolByTypeNode> Pools = new();

    private bool _isInitialized;

    public void Initialize()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        foreach (var node in Pools) node.Pool?.Initialize();
    }

    public void Dispose()
    {
        foreach (var node in Pools) node.Dispose();
        _isInitialized = false;
        GC.SuppressFinalize(this);
    }

    /// <summary>The pool of the first node of that type; none (with a warning) when no node has it.</summary>
    public GenericPooledController? FindPool(string type)
    {
        var pool = Pools.FirstOrDefault(n => n.Type == type)?.Pool;
        if (pool is null) EngineLog.LogWarning("Controller " + SceneObject.Name + " does not support the type " + type);
        return pool;
    }

    public IUpdatableView? Show(string type, IModel? model)
    {
        Initialize();
        return FindPool(type)?.Show(model);
    }

    public bool FreeView(string type, IUpdatableView? view) => FindPool(type)?.FreeView(view) ?? false;

    public bool FreeView(string type, IModel? model) => FindPool(type)?.FreeView(model) ?? false;

    /// <summary>Tries the nodes in order and stops at the first pool that frees the view.</summary>
    public bool FreeView(IUpdatableView? view) => Pools.Any(n => n.Pool is not null && n.Pool.FreeView(view));

    public bool FreeView(IModel? model) => Pools.Any(n => n.Pool is not null && n.Pool.FreeView(model));

    public void FreeAll()
    {
        foreach (var node in Pools) node.Pool?.FreeAll();
    }
}
