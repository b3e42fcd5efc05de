namespace Tarvolin.Core.Messaging;

/// <summary>
/// The plain bus: one ordered handler list per event type. Used on the main thread only and
/// re-entrant: handlers may publish, subscribe and unsubscribe while a dispatch runs, and the
/// running dispatch keeps working on its snapshot.
/// </summary>
public class MessageBus : IMessageBus
{
    private Dictionary<Type, HandlerList>? _handlers = new();

    /// <summary>Whether <typeparamref name="T"/> has at least one handler.</summary>
    public bool Contains<T>() where T : IMessageBusEvent => _handlers?.ContainsKey(typeof(T)) ?? false;

    /// <summary>The number of event types that have handlers.</summary>
    public int Count() => _handlers?.Count ?? 0;

    /// <summary>Drops every handler of every type.</summary>
    public void Clear() => _handlers?.Clear();

    public virtual void Subscribe<T>(Action<T> handler) where T : IMessageBusEvent
    {
        // A missing handler is ignored, and so is every call on a disposed bus (nothing uses one).
        if (handler is null || _handlers is null) return;
        if (!_handlers.TryGetValue(typeof(T), out var list))
        {
            list = new HandlerList();
            _handlers.Add(typeof(T), list);
        }
        list.Add(handler);
    }

    public virtual void UnSubscribe<T>(Action<T> handler) where T : IMessageBusEvent
    {
        if (handler is null || _handlers is null) return;
        RemoveLastOccurrence(typeof(T), handler);
    }

    public virtual void Notify<T>(T messageBusEvent) where T : IMessageBusEvent
    {
        if (_handlers is null || !_handlers.TryGetValue(typeof(T), out var list)) return;

        // The snapshot lets handlers change the subscriptions without disturbing this dispatch; it is copied
        // again only after a change, so that sending an event allocates nothing.
        var snapshot = list.Snapshot();
        for (var i = 0; i < snapshot.Length; i++)
        {
            var handler = snapshot[i];
            try
            {
                ((Action<T>)handler)(messageBusEvent);
            }
            catch (Exception)
            {
                // A failing handler is dropped and the others still hear the event; the
                // publisher is never told.
                RemoveLastOccurrence(typeof(T), handler);
            }
        }
    }

    public virtual void Dispose()
    {
        _handlers?.Clear();
        _handlers = null;
        GC.SuppressFinalize(this);
    }

    private void RemoveLastOccurrence(Type type, Delegate handler)
    {
        if (_handlers is null || !_handlers.TryGetValue(type, out var list)) return;
        // Delegate equality compares owner and method, so a handler made anew matches.
        if (!list.RemoveLast(handler)) return;
        if (list.Count == 0) _handlers.Remove(type);
    }

    /// <summary>One event type's handlers in subscription order, with the copy that dispatches read.</summary>
    private sealed class HandlerList
    {
        private readonly List<Delegate> _items = new(4);
        private Delegate[]? _snapshot;

        public int Count => _items.Count;

        public void Add(Delegate handler)
        {
            _items.Add(handler);
            _snapshot = null;
        }

        public bool RemoveLast(Delegate handler)
        {
            var index = _items.LastIndexOf(handler);
            if (index < 0) return false;
            _items.RemoveAt(index);
            _snapshot = null;
            return true;
        }

        // A dispatch under way keeps the array it took; a change makes the next dispatch take a new one.
        public Delegate[] Snapshot() => _snapshot ??= _items.ToArray();
    }
}
