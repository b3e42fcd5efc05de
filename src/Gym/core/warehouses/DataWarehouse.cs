using System.Collections;
using Platform.Diagnostics;

namespace Tarvolin.Core.Warehouses;

/// <summary>
/// Base of every warehouse: the table by id and the queue of pending models. A kind's warehouse
/// supplies only its resolution step; the default step succeeds.
/// </summary>
public class DataWarehouse<T> : IWarehouse<T> where T : class
{
    private readonly Dictionary<string, T> dictionary = new();

    /// <summary>The models registered or last failed and not resolved since.</summary>
    public LinkedQueue<T> FailedElements { get; } = new();

    public virtual void Register(string id, T model)
    {
        if (!dictionary.TryAdd(id, model))
        {
            EngineLog.LogWarning("#Warehouse# Model element with id " + id + " is already in warehouse " + GetType().Name);
            return;
        }
        FailedElements.Enqueue(model);
    }

    public void Unregister(string id)
    {
        if (!dictionary.Remove(id, out T? model))
        {
            // The message is worded as the warehouse has always written it.
            EngineLog.LogWarning("#Warehouse# Model elemen with id " + id + " is not registered in the warehouse " + GetType().Name);
            return;
        }
        FailedElements.Remove(model);
    }

    public bool RegisterAndResolve(string id, T model)
    {
        Register(id, model);
        return ResolveReferences(id);
    }

    public T? Find(string? id) => id != null && dictionary.TryGetValue(id, out T? model) ? model : null;

    public IEnumerable<T> Find(Func<T, bool> filter)
    {
        foreach (T model in dictionary.Values)
        {
            if (filter(model))
                yield return model;
        }
    }

    public void Clear()
    {
        dictionary.Clear();
        FailedElements.Clear();
    }

    public bool ResolveReferences(string id)
    {
        T? model = Find(id);
        bool resolved = model != null && ResolveReferences(model);
        if (resolved)
            FailedElements.Remove(model!);
        bool passResolved = ResolveFailed();
        return resolved || passResolved;
    }

    bool IWarehouse<T>.ResolveReferences(T model) => ResolveReferences(model);

    public bool ResolveAllReferences()
    {
        FailedElements.Clear();
        bool allResolved = true;
        foreach (T model in dictionary.Values)
        {
            if (ResolveReferences(model))
                continue;
            FailedElements.Enqueue(model);
            allResolved = false;
        }
        return allResolved || ResolveFailed();
    }

    public bool ResolvePending() => ResolveFailed() || ResolveFailed();

    public bool ResolveFailed()
    {
        int count = FailedElements.Count;
        bool noneFailed = true;
        for (var i = 0; i < count; i++)
        {
            T model = FailedElements.Dequeue();
            if (ResolveReferences(model))
                continue;
            FailedElements.Enqueue(model);
            noneFailed = false;
        }
        return noneFailed;
    }

    public IEnumerator<T> GetEnumerator() => dictionary.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The kind's resolution step for one model; true when its references are all resolved.</summary>
    protected virtual bool ResolveReferences(T model) => true;
}
