namespace Platform.Rendering;

/// <summary>
/// The quads of one texture a camera sees this frame: sprites of one name, or the particles of emitters with that
/// texture (null: the soft round dot particles have by default). Storage is kept between frames.
/// </summary>
public sealed class QuadBatch
{
    private QuadItem[] _items = new QuadItem[16];

    internal QuadBatch(QuadBatchKey key) => Key = key;

    public QuadBatchKey Key { get; }

    public int Count { get; private set; }

    public ReadOnlySpan<QuadItem> Items => _items.AsSpan(0, Count);

    internal void Clear() => Count = 0;

    internal void Add(in QuadItem item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = item;
    }
}
