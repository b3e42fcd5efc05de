namespace Tarvolin.Core.Warehouses;

/// <summary>A first-in first-out queue over a linked list that can also drop a given element from anywhere.</summary>
public sealed class LinkedQueue<T> where T : class
{
    private readonly LinkedList<T> list = new();

    public int Count => list.Count;

    public void Enqueue(T t) => list.AddLast(t);

    /// <summary>Removes and returns the front element; the queue must not be empty.</summary>
    public T Dequeue()
    {
        T front = list.First!.Value;
        list.RemoveFirst();
        return front;
    }

    /// <summary>The front element; the queue must not be empty.</summary>
    public T Peek() => list.First!.Value;

    /// <summary>Removes the first element that is this very object; false when there is none.</summary>
    public bool Remove(T t)
    {
        for (var node = list.First; node != null; node = node.Next)
        {
            if (ReferenceEquals(node.Value, t))
            {
                list.Remove(node);
                return true;
            }
        }
        return false;
    }

    public void Clear() => list.Clear();

    public bool Contains(T t) => list.Any(held => ReferenceEquals(held, t));
}
