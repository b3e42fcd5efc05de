namespace Platform.Rendering;

/// <summary>
/// A list whose items remember their slot in it: removing one moves the last item into its place, so both
/// operations are constant time and the order is not kept. An item is in at most one such list of a kind;
/// its slot is -1 when it is in none.
/// </summary>
internal sealed class SlotList<T>(Func<T, int> getSlot, Action<T, int> setSlot) where T : class
{
    private readonly List<T> _items = new();

    public IReadOnlyList<T> Items => _items;

    /// <summary>Adds the item unless it is in already.</summary>
    public void Add(T item)
    {
        if (Contains(item)) return;
        setSlot(item, _items.Count);
        _items.Add(item);
    }

    /// <summary>Whether the item is in (its slot holds it).</summary>
    public bool Contains(T item)
    {
        var slot = getSlot(item);
        return slot >= 0 && slot < _items.Count && ReferenceEquals(_items[slot], item);
    }

    /// <summary>Removes the item if it is in; the last item takes its slot.</summary>
    public void Remove(T item)
    {
        if (!Contains(item)) return;
        var slot = getSlot(item);
        var last = _items.Count - 1;
        if (slot != last)
        {
            var moved = _items[last];
            _items[slot] = moved;
            setSlot(moved, slot);
        }
        _items.RemoveAt(last);
        setSlot(item, -1);
    }
}
