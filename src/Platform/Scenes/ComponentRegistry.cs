namespace Platform.Scenes;

/// <summary>
/// Every live component of a host in creation order; the frame loop walks it. Components created
/// during a phase are appended and first seen by the next frame. Destroyed ones leave holes that
/// <see cref="Compact"/> closes at the end of the frame.
/// </summary>
internal sealed class ComponentRegistry
{
    private readonly List<Component?> _all = new();
    private readonly List<Component> _pendingStart = new();
    private int _holes;

    public int Count => _all.Count - _holes;

    public void Add(Component component)
    {
        component.RegistryIndex = _all.Count;
        _all.Add(component);
    }

    public void Remove(Component component)
    {
        if (component.RegistryIndex < 0) return;
        _all[component.RegistryIndex] = null;
        component.RegistryIndex = -1;
        _holes++;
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
        var batch = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var component in batch)
        {
            component.QueuedForStart = false;
            // Disabled again before its Start: it is queued anew at its next enable.
            if (component.IsDestroyed || !component.IsActiveAndEnabled || component.Started) continue;
            component.Started = true;
            component.InvokeStart();
        }
    }

    public void RunFixedUpdates()
    {
        var count = _all.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _all[i];
            if (c is null || !c.Started || !c.EnabledCalled || !c.Hooks.HasFixedUpdate) continue;
            c.InvokeFixedUpdate();
        }
    }

    public void RunUpdates()
    {
        var count = _all.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _all[i];
            if (c is null || !c.Started || !c.EnabledCalled || !c.Hooks.HasUpdate) continue;
            c.InvokeUpdate();
        }
    }

    public void RunLateUpdates()
    {
        var count = _all.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _all[i];
            if (c is null || !c.Started || !c.EnabledCalled || !c.Hooks.HasLateUpdate) continue;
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
