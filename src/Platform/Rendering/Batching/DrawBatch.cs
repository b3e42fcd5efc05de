using System.Numerics;
using Platform.Graphics;

namespace Platform.Rendering;

/// <summary>The objects of one mesh a camera sees this frame, each drawn with its own matrix. Storage is kept between frames.</summary>
public sealed class DrawBatch
{
    private DrawItem[] _items = new DrawItem[16];

    internal DrawBatch(DrawBatchKey key) => Key = key;

    public DrawBatchKey Key { get; }

    public int Count { get; private set; }

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);

    internal void Clear() => Count = 0;

    internal void Add(in Matrix4x4 model, Color color)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = new DrawItem(model, color);
    }
}
