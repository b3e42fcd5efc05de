namespace Platform.Jobs;

/// <summary>
/// One run of a <see cref="RepeatingJob"/>: a fixed set of work items, one per core at most, that take indices from
/// a shared counter until none are left; the last one to finish marks the run done and wakes a waiting caller.
/// </summary>
internal sealed class RepeatingJobRun
{
    private readonly Worker[] _workers;
    // A plain monitor rather than an event: a slim event makes its lock and kernel handle the first time a wait
    // really blocks, which would show as a stray allocation on some later frame.
    private readonly object _gate = new();
    private IndexJob? _body;
    private int _count;
    private int _next;
    private int _running;
    private volatile bool _done = true;
    private Exception? _error;

    public RepeatingJobRun()
    {
        _workers = new Worker[Math.Max(1, Environment.ProcessorCount)];
        for (var i = 0; i < _workers.Length; i++) _workers[i] = new Worker(this);
    }

    public bool IsDone => _done;

    public void Start(int count, IndexJob body)
    {
        _body = body;
        _count = count;
        _next = -1;
        _error = null;
        var workers = Math.Min(count, _workers.Length);
        _running = workers;
        _done = false;
        for (var i = 0; i < workers; i++) ThreadPool.UnsafeQueueUserWorkItem(_workers[i], preferLocal: false);
    }

    /// <summary>Forgets a failure no one asked for, so that it is not reported as the next run's.</summary>
    public void ClearError() => _error = null;

    /// <summary>An inline run's failure, kept as a worker's would be.</summary>
    public void Fail(Exception error) => _error = error;

    /// <summary>Waits for the run; its failure, if any, taken so that it is reported once.</summary>
    public Exception? Wait()
    {
        if (!_done)
        {
            lock (_gate)
            {
                while (!_done) Monitor.Wait(_gate);
            }
        }
        var error = _error;
        _error = null;
        return error;
    }

    private void Execute()
    {
        try
        {
            for (var index = Interlocked.Increment(ref _next); index < _count; index = Interlocked.Increment(ref _next))
                _body!(index);
        }
        catch (Exception e)
        {
            Interlocked.CompareExchange(ref _error, e, null);
            // The other workers stop at their next index.
            Interlocked.Exchange(ref _next, _count);
        }
        if (Interlocked.Decrement(ref _running) != 0) return;
        _body = null;
        lock (_gate)
        {
            _done = true;
            Monitor.PulseAll(_gate);
        }
    }

    private sealed class Worker(RepeatingJobRun run) : IThreadPoolWorkItem
    {
        public void Execute() => run.Execute();
    }
}
