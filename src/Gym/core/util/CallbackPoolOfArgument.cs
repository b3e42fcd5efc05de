namespace Tarvolin.Core.Util;

/// <summary>
/// As <see cref="CallbackPool{TState}"/>, for callbacks called with an argument (a place's "arrived" callback that
/// receives its customer): the handler gets the value bound and that argument. The same rules: back to the pool when
/// it runs, once per hand-out, for callers that drop the callback once they called it.
/// </summary>
public sealed class CallbackPool<TState, TArg>
{
    private readonly Action<TState, TArg> _handler;
    private readonly Stack<Entry> _free = new();

    public CallbackPool(Action<TState, TArg> handler) => _handler = handler;

    /// <summary>Callbacks waiting to be handed out again.</summary>
    public int FreeCount => _free.Count;

    /// <summary>A callback that hands <paramref name="state"/> and its argument to the handler once.</summary>
    public Action<TArg> Bind(TState state)
    {
        var entry = _free.Count > 0 ? _free.Pop() : new Entry(this);
        entry.Arm(state);
        return entry.Invoke;
    }

    private sealed class Entry
    {
        private readonly CallbackPool<TState, TArg> _pool;
        private TState _state = default!;
        private bool _armed;

        public Entry(CallbackPool<TState, TArg> pool)
        {
            _pool = pool;
            Invoke = Run;
        }

        public Action<TArg> Invoke { get; }

        public void Arm(TState state)
        {
            _state = state;
            _armed = true;
        }

        private void Run(TArg argument)
        {
            if (!_armed) return;
            var state = _state;
            _state = default!;
            _armed = false;
            // Back before the handler runs: a handler that binds again may take this very callback.
            _pool._free.Push(this);
            _pool._handler(state, argument);
        }
    }
}
