namespace Tarvolin.Gym.Save;

/// <summary>
/// Writes the save's text to its file on a worker thread, so that a slow disk never holds a frame: the text is made
/// on the main thread (the state as it stands), handed over here, and written through <see cref="SaveFile.Write"/>
/// (its last good copy, digest and atomic replace). Saves are written one at a time, in the order given; no two
/// ever overlap. <see cref="WaitForWrites"/> lets the quit, a load or a synchronous save wait for what is in flight.
/// </summary>
public sealed class SaveWriteQueue : IDisposable
{
    private readonly SaveFile _file;
    private readonly object _gate = new();
    private readonly Queue<string> _texts = new();
    private bool _writing;
    private int _waiters;

    public SaveWriteQueue(SaveFile file) => _file = file;

    /// <summary>Whether a write is waiting or under way.</summary>
    public bool IsBusy
    {
        get
        {
            lock (_gate) return _writing;
        }
    }

    /// <summary>How many callers are waiting in <see cref="WaitForWrites"/> for a write now.</summary>
    public int Waiters
    {
        get
        {
            lock (_gate) return _waiters;
        }
    }

    /// <summary>Queues <paramref name="text"/> to be written after every save queued before it.</summary>
    public void Enqueue(string text)
    {
        lock (_gate)
        {
            _texts.Enqueue(text);
            if (_writing) return;
            _writing = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(_ => WriteAll(), null);
    }

    /// <summary>Waits until every queued save is on disk; false when <paramref name="timeout"/> ran out first.</summary>
    public bool WaitForWrites(TimeSpan timeout)
    {
        var forever = timeout == Timeout.InfiniteTimeSpan;
        var deadline = forever ? DateTime.MaxValue : DateTime.UtcNow + timeout;
        lock (_gate)
        {
            _waiters++;
            try
            {
                while (_writing)
                {
                    if (forever)
                    {
                        Monitor.Wait(_gate);
                        continue;
                    }
                    var left = deadline - DateTime.UtcNow;
                    if (left <= TimeSpan.Zero || !Monitor.Wait(_gate, left)) return !_writing;
                }
            }
            finally
            {
                _waiters--;
            }
        }
        return true;
    }

    /// <summary>The scene ends: what is queued is written first.</summary>
    public void Dispose() => WaitForWrites(Timeout.InfiniteTimeSpan);

    private void WriteAll()
    {
        while (true)
        {
            string text;
            lock (_gate)
            {
                if (_texts.Count == 0)
                {
                    _writing = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                text = _texts.Dequeue();
            }
            try
            {
                _file.Write(text);
            }
            catch (Exception e)
            {
                // The old files stand; the next save tries again.
                Debug.LogError("#Save# The save could not be written: " + e.Message);
            }
        }
    }
}
