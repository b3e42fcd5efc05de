using Platform.Scenes;

namespace Tarvolin.Core.Assets;

/// <summary>
/// A plain pool of components living under a container object, for the repeated widgets of a
/// menu. It starts with every T already under the container, grows to its initial size, and
/// makes a new copy whenever no free object is left; objects destroyed elsewhere are dropped.
/// </summary>
public class InternalPool<T> : IPool<T>, IDisposable where T : Component
{
    /// <summary>One pooled object and whether it is handed out.</summary>
    public sealed class PooledObject
    {
        public PooledObject(T sceneObject) => this.sceneObject = sceneObject;

        public T sceneObject { get; }

        public bool isUsed { get; set; }
    }

    private readonly T _prefab;
    private readonly Transform _container;
    private readonly List<PooledObject> _pooledObjects;

    public InternalPool(T prefab, Transform container, int initialSize)
    {
        _prefab = prefab;
        _container = container;
        _pooledObjects = new List<PooledObject>(Math.Max(0, initialSize));
        foreach (var existing in container.SceneObject.GetComponentsInChildren<T>(includeInactive: true))
        {
            if (existing.SceneObject == container.SceneObject) continue;
            Register(existing);
        }
        while (_pooledObjects.Count < initialSize) Expand();
    }

    /// <summary>The number of pooled objects; entries destroyed elsewhere count until the next <see cref="Spawn"/> drops them.</summary>
    public int Size => _pooledObjects.Count;

    public virtual T? Spawn()
    {
        // Objects destroyed elsewhere leave the pool, so a dead entry never hides the live copies behind it.
        _pooledObjects.RemoveAll(p => !p.sceneObject.SceneObject.IsAlive);
        var free = _pooledObjects.FirstOrDefault(p => !p.isUsed) ?? Expand();
        if (free is null) return null;
        free.isUsed = true;
        free.sceneObject.SceneObject.SetActive(true);
        return free.sceneObject;
    }

    public virtual void Despawn(T pooled)
    {
        var entry = _pooledObjects.FirstOrDefault(p => p.sceneObject == pooled);
        if (entry is null || !pooled.SceneObject.IsAlive) return;
        entry.isUsed = false;
        pooled.Transform.SetParent(_container, false);
        if (pooled.SceneObject.ActiveSelf) pooled.SceneObject.SetActive(false);
    }

    public virtual void Dispose()
    {
        foreach (var pooled in _pooledObjects)
            if (pooled.sceneObject.SceneObject.IsAlive) pooled.sceneObject.SceneObject.Destroy();
        _pooledObjects.Clear();
        GC.SuppressFinalize(this);
    }

    private PooledObject? Expand()
    {
        if (!_prefab.SceneObject.IsAlive) return null;
        var copy = _prefab.SceneObject.Host.Templates.Clone(_prefab.SceneObject, _container).GetComponent<T>();
        return copy is null ? null : Register(copy);
    }

    private PooledObject Register(T pooled)
    {
        var entry = new PooledObject(pooled);
        _pooledObjects.Add(entry);
        pooled.SceneObject.SetActive(false);
        return entry;
    }
}
