namespace Platform.Injection;

/// <summary>Optional hooks of a pooled object.</summary>
public interface IPoolable
{
    /// <summary>Taken out of the pool.</summary>
    void OnSpawned();

    /// <summary>Given back to the pool.</summary>
    void OnDespawned();
}

/// <summary>
/// Reuses objects made by a factory: <see cref="Spawn"/> hands out a parked one or makes a new one,
/// <see cref="Despawn"/> parks it again. Despawning an object twice, or one the pool did not hand out, is refused.
/// </summary>
public class MemoryPool<T> where T : class
{
    private readonly IFactory<T> _factory;
    private readonly Stack<T> _inactive = new();
    private readonly HashSet<T> _active = new(ReferenceEqualityComparer.Instance);

    public MemoryPool(IFactory<T> factory, int initialSize = 0)
    {
        _factory = factory;
        Prewarm(initialSize);
    }

    /// <summary>Objects handed out and not given back.</summary>
    public int NumActive => _active.Count;

    /// <summary>Objects parked in the pool.</summary>
    public int NumInactive => _inactive.Count;

    public int NumTotal => NumActive + NumInactive;

    /// <summary>Makes objects up front so that the first spawns don't allocate.</summary>
    public void Prewarm(int count)
    {
        for (var i = 0; i < count; i++) _inactive.Push(_factory.Create());
    }

    public T Spawn()
    {
        var item = _inactive.Count > 0 ? _inactive.Pop() : _factory.Create();
        _active.Add(item);
        (item as IPoolable)?.OnSpawned();
        return item;
    }

    /// <summary>Parks an object; false (and nothing changes) when it is not out of this pool.</summary>
    public bool Despawn(T item)
    {
        if (!_active.Remove(item))
        {
            Diagnostics.EngineLog.LogError($"{typeof(T).Name} despawned to a pool that didn't hand it out (or twice)");
            return false;
        }
        (item as IPoolable)?.OnDespawned();
        _inactive.Push(item);
        return true;
    }

    /// <summary>Forgets the parked objects.</summary>
    public void Clear() => _inactive.Clear();
}
