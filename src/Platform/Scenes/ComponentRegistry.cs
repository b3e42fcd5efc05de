namespace Platform.Scenes;

/// <summary>
/// Every live component of a host in creation order, and apart, in the same order, those with each per-frame
/// callback, which the frame loop walks phase by phase (a crowd's renderers have none, so the loop never visits
/// them, and a phase never visits a component without its callback).
/// Components created during a phase are appended and first seen by the next frame. Destroyed ones leave
/// holes that <see cref="Compact"/> closes at the end of the frame.
/// </summary>
internal sealed class ComponentRegistry
{
    private readonly List<Component?> _all = new();
    private readonly ComponentPhaseList _fixedUpdates = new(ComponentPhase.FixedUpdate);
    private readonly ComponentPhaseList _updates = new(ComponentPhase.Update);
    private readonly ComponentPhaseList _lateUpdates = new(ComponentPhase.LateUpdate);
    private readonly List<Component> _pendingStart = new();
    // Copies of component lists walked while callbacks may change them (one a depth of nested walks), kept for reuse:
    // switching a pooled effect or person on and off happens many times a minute.
    private readonly Stack<List<Component>> _snapshots = new();
    private int _holes;

    public int Count => _all.Count - _holes;

    public void Add(Component component)
    {
        component.RegistryIndex = _all.Count;
        _all.Add(component);
        if (component.Hooks.HasFixedUpdate) _fixedUpdates.Add(component);
        if (component.Hooks.HasUpdate) _updates.Add(component);
        if (component.Hooks.HasLateUpdate) _lateUpdates.Add(component);
    }

    public void Remove(Component component)
    {
        if (component.RegistryIndex < 0) return;
        _all[component.RegistryIndex] = null;
        component.RegistryIndex = -1;
        _holes++;
        _fixedUpdates.Remove(component);
        _updates.Remove(component);
        _lateUpdates.Remove(component);
    }

    /// <summary>A component's started or enabled flag changed: its phases' live bits follow.</summary>
    public void Refresh(Component component)
    {
        if (component.FixedUpdateIndex >= 0) _fixedUpdates.Refresh(component);
        if (component.UpdateIndex >= 0) _updates.Refresh(component);
        if (component.LateUpdateIndex >= 0) _lateUpdates.Refresh(component);
    }

    /// <summary>Queues a component that became active and enabled for its Start.</summary>
    public void QueueStart(Component component)
    {
        if (component.Started || component.QueuedForStart) return;
        component.QueuedForStart = true;
        _pendingStart.Add(component);
    }

    public void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        var batch = Snapshot(_pendingStart);
        _pendingStart.Clear();
        try
        {
            RunStarts(batch);
        }
        finally
        {
            ReturnSnapshot(batch);
        }
    }

    /// <summary>A copy of <paramref name="source"/> to walk while callbacks may change it; hand it back with <see cref="ReturnSnapshot"/>.</summary>
    public List<Component> Snapshot(List<Component> source)
    {
        var copy = _snapshots.Count > 0 ? _snapshots.Pop() : new List<Component>();
        copy.AddRange(source);
        return copy;
    }

    public void ReturnSnapshot(List<Component> copy)
    {
        copy.Clear();
        _snapshots.Push(copy);
    }

    private void RunStarts(List<Component> batch)
    {
        foreach (var component in batch)
        {
            component.QueuedForStart = false;
            // Disabled again before its Start: it is queued anew at its next enable.
            if (component.IsDestroyed || !component.IsActiveAndEnabled || component.Started) continue;
            component.Started = true;
            Refresh(component);
            component.InvokeStart();
        }
    }

    public void RunFixedUpdates()
    {
        var count = _fixedUpdates.Count;
        // The live bits are read afresh at each step, as each component's flags were read when the walk reached it.
        for (var i = _fixedUpdates.NextLive(0, count); i >= 0; i = _fixedUpdates.NextLive(i + 1, count))
        {
            var c = _fixedUpdates[i];
            if (c is null || !c.Started || !c.EnabledCalled) continue;
            c.InvokeFixedUpdate();
        }
    }

    public void RunUpdates()
    {
        var count = _updates.Count;
        // The live bits are read afresh at each step, as each component's flags were read when the walk reached it.
        for (var i = _updates.NextLive(0, count); i >= 0; i = _updates.NextLive(i + 1, count))
        {
            var c = _updates[i];
            if (c is null || !c.Started || !c.EnabledCalled) continue;
            c.InvokeUpdate();
        }
    }

    public void RunLateUpdates()
    {
        var count = _lateUpdates.Count;
        // The live bits are read afresh at each step, as each component's flags were read when the walk reached it.
        for (var i = _lateUpdates.NextLive(0, count); i >= 0; i = _lateUpdates.NextLive(i + 1, count))
        {
            var c = _lateUpdates[i];
            if (c is null || !c.Started || !c.EnabledCalled) continue;
            c.InvokeLateUpdate();
        }
    }

    /// <summary>Calls <paramref name="action"/> on every active and enabled component.</summary>
    public void ForEachActive(Action<Component> action)
    {
        var count = _all.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _all[i];
            if (c is not null && c.EnabledCalled) action(c);
        }
    }

    public void Compact()
    {
        _fixedUpdates.Compact();
        _updates.Compact();
        _lateUpdates.Compact();
        if (_holes == 0 || _holes < _all.Count / 4) return;
        var write = 0;
        for (var read = 0; read < _all.Count; read++)
        {
            var c = _all[read];
            if (c is null) continue;
            c.RegistryIndex = write;
            _all[write++] = c;
        }
        _all.RemoveRange(write, _all.Count - write);
        _holes = 0;
    }
}
