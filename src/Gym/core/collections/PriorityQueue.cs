namespace Tarvolin.Core.Collections;

/// <summary>
/// A binary heap ordered by a comparison function (negative: the first comes out first). Slot 0
/// is unused; the array grows by one slot when full. No order among equal elements is promised.
/// </summary>
public class PriorityQueue<T> : IDisposable
{
    private T[] queue;
    private int _length;
    private readonly Func<T, T, int> compareFunction;

    public PriorityQueue(Func<T, T, int> compareFunction, int size)
    {
        this.compareFunction = compareFunction;
        queue = new T[size];
    }

    /// <summary>The number of elements.</summary>
    public int length => _length;

    /// <summary>The current size of the backing array (slot 0 included).</summary>
    internal int Capacity => queue.Length;

    public PriorityQueue<T> Enqueue(T value)
    {
        if (queue.Length == _length + 1) Array.Resize(ref queue, _length + 2);
        _length++;
        var i = _length;
        while (i >= 2 && compareFunction(value, queue[i / 2]) < 0)
        {
            queue[i] = queue[i / 2];
            i /= 2;
        }
        queue[i] = value;
        return this;
    }

    public PriorityQueue<T> EnqueueArray(T[] values)
    {
        foreach (var value in values) Enqueue(value);
        return this;
    }

    /// <summary>Removes and returns the first element; the default value on an empty queue.</summary>
    public T Dequeue()
    {
        if (_length == 0) return default!;
        var result = queue[1];
        queue[1] = queue[_length];
        _length--;
        var item = queue[1];
        int p = 1, c = 2;
        while (c <= _length)
        {
            if (c < _length && compareFunction(queue[c + 1], queue[c]) < 0) c++;
            if (compareFunction(queue[c], item) >= 0) break;
            queue[p] = queue[c];
            p = c;
            c *= 2;
        }
        queue[p] = item;
        return result;
    }

    /// <summary>Slot 1 as it is, whatever the count.</summary>
    public T Peek() => queue.Length > 1 ? queue[1] : default!;

    public bool IsEmpty() => _length == 0;

    public PriorityQueue<T> Clone()
    {
        var clone = new PriorityQueue<T>(compareFunction, queue.Length);
        Array.Copy(queue, 1, clone.queue, 1, _length);
        clone._length = _length;
        return clone;
    }

    /// <summary>The elements in dequeue order; the queue itself is unchanged.</summary>
    public T[] ToArray()
    {
        var clone = Clone();
        var result = new T[_length];
        for (var i = 0; i < result.Length; i++) result[i] = clone.Dequeue();
        return result;
    }

    /// <summary>"[1,2,3]" in dequeue order; an empty queue shows the default value ("[]" for texts).</summary>
    public override string ToString()
    {
        if (_length == 0) return "[" + default(T)?.ToString() + "]";
        return "[" + string.Join(",", ToArray().Select(element => element?.ToString() ?? string.Empty)) + "]";
    }

    public void Clear()
    {
        Array.Clear(queue);
        _length = 0;
    }

    public void Dispose()
    {
        queue = Array.Empty<T>();
        _length = 0;
        GC.SuppressFinalize(this);
    }
}
