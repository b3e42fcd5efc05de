using System.Collections;

namespace Tarvolin.Core.Json;

/// <summary>
/// The untyped array of the template's rule engines: plain values (numbers, texts, booleans,
/// nulls) and, when read from JSON, nested objects and arrays as generic JSON trees.
/// </summary>
public sealed class EngineArray : IReadOnlyList<object?>
{
    private readonly List<object?> _items;

    public EngineArray() => _items = new List<object?>();

    public EngineArray(IEnumerable<object?>? items) => _items = items is null ? new List<object?>() : new List<object?>(items);

    public object? this[int index] => _items[index];

    public int Count => _items.Count;

    /// <summary>Appends one value.</summary>
    public void Add(object? item) => _items.Add(item);

    public IEnumerator<object?> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
