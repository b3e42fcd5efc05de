namespace Platform.Scenes;

/// <summary>The frame phase a <see cref="ComponentPhaseList"/> holds the components of.</summary>
internal enum ComponentPhase
{
    FixedUpdate,
    Update,
    LateUpdate,
}

/// <summary>
/// The components with one per-frame callback, in creation order, so that each phase of the frame walks only
/// those that have something to do in it. Destroyed ones leave holes that <see cref="Compact"/> closes.
/// </summary>
internal sealed class ComponentPhaseList
{
    private readonly List<Component?> _items = new();
    private readonly ComponentPhase _phase;
    private int _holes;

    public ComponentPhaseList(ComponentPhase phase) => _phase = phase;

    /// <summary>Slots walked by the phase, holes included (a slot added during the walk is first seen next frame).</summary>
    public int Count => _items.Count;

    public Component? this[int index] => _items[index];

    public void Add(Component component)
    {
        SetIndex(component, _items.Count);
        _items.Add(component);
    }

    public void Remove(Component component)
    {
        var index = IndexOf(component);
        if (index < 0) return;
        _items[index] = null;
        SetIndex(component, -1);
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0 || _holes < _items.Count / 4) return;
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var c = _items[read];
            if (c is null) continue;
            SetIndex(c, write);
            _items[write++] = c;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }

    private int IndexOf(Component component) => _phase switch
    {
        ComponentPhase.FixedUpdate => component.FixedUpdateIndex,
        ComponentPhase.Update => component.UpdateIndex,
        _ => component.LateUpdateIndex,
    };

    private void SetIndex(Component component, int index)
    {
        switch (_phase)
        {
            case ComponentPhase.FixedUpdate: component.FixedUpdateIndex = index; break;
            case ComponentPhase.Update: component.UpdateIndex = index; break;
            default: component.LateUpdateIndex = index; break;
        }
    }
}
