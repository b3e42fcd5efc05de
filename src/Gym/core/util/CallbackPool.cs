namespace Tarvolin.Core.Util;

/// <summary>
/// Callbacks that carry a value to one handler, kept and handed out again instead of a closure per call: a place that
/// sends every customer on a walk with "call me back with this customer" takes one from here. A callback goes back to
/// the pool when it runs; one that never runs (its walk was cancelled) is simply never reused. A callback runs its
/// handler once (called again before it is handed out again, it does nothing), so it suits only a caller that drops
/// the callback once it has called it, as a walk's arrival does.
/// </summary>
public sealed class CallbackPool<TState>
{
    private readonly Action<TState> _handler;
    private readonly Stack<Entry> _free = new();

    public CallbackPool(Action<TState> handler) => _handler = handler;

    /// <summary>Callbacks waiting to be handed out again.</summary>
    public int FreeCount => _free.Count;

    /// <summary>A callback that hands <paramref name="state"/> to the handler once.</summary>
    public Action Bind(TState state)
    {
        var entry = _free.Count > 0 ? _free.Pop() : new Entry(this);
        entry.Arm(state);
        return entry.Invoke;
    }

    private sealed class Entry
    {
        private readonly CallbackPool<TState> _pool;
        private TState _state = default!;
        private bool _armed;

        public Entry(CallbackPool<TState> pool)
        {
            _pool = pool;
            Invoke = Run;
        }

        public Action Invoke { get; }

        public void Arm(TState state)
        {
            _state = state;
            _armed = true;
        }

        private void Run()
        {
            if (!_armed) return;
            var state = _state;
            _state = default!;
            _armed = false;
            // Back before the handler runs: a handler that binds again may take this very callback.
            _pool._free.Push(this);
            _pool._handler(state);
        }
    }
}
