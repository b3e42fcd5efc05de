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
/// A bit a slot says whether its component is started and enabled (the registry keeps it in step), so that a phase
/// steps over the pooled and switched-off ones without touching them.
/// </summary>
internal sealed class ComponentPhaseList
{
    private readonly List<Component?> _items = new();
    private readonly ComponentPhase _phase;
    private ulong[] _live = new ulong[4];
    private int _holes;

    public ComponentPhaseList(ComponentPhase phase) => _phase = phase;

    /// <summary>Slots walked by the phase, holes included (a slot added during the walk is first seen next frame).</summary>
    public int Count => _items.Count;

    public Component? this[int index] => _items[index];

    public void Add(Component component)
    {
        var index = _items.Count;
        SetIndex(component, index);
        _items.Add(component);
        if ((index >> 6) >= _live.Length) Array.Resize(ref _live, _live.Length * 2);
        SetBit(index, IsLive(component));
    }

    public void Remove(Component component)
    {
        var index = IndexOf(component);
        if (index < 0) return;
        _items[index] = null;
        SetIndex(component, -1);
        SetBit(index, false);
        _holes++;
    }

    /// <summary>Whether a component counts as started and enabled now: called whenever either flag changes.</summary>
    public void Refresh(Component component)
    {
        var index = IndexOf(component);
        if (index >= 0) SetBit(index, IsLive(component));
    }

    /// <summary>The first slot from <paramref name="from"/> below <paramref name="count"/> whose component is started and enabled, or -1.</summary>
    public int NextLive(int from, int count)
    {
        while (from < count)
        {
            var word = from >> 6;
            var bits = _live[word] & (ulong.MaxValue << (from & 63));
            if (bits != 0UL)
            {
                var index = (word << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits);
                return index < count ? index : -1;
            }
            from = (word + 1) << 6;
        }
        return -1;
    }

    private static bool IsLive(Component component) => component.Started && component.EnabledCalled;

    private void SetBit(int index, bool live)
    {
        if (live) _live[index >> 6] |= 1UL << (index & 63);
        else _live[index >> 6] &= ~(1UL << (index & 63));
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
        Array.Clear(_live);
        for (var i = 0; i < _items.Count; i++) SetBit(i, IsLive(_items[i]!));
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
