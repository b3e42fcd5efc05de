using System.Collections.Concurrent;
using Platform.Diagnostics;
using Platform.Hosting;

namespace Platform.Routines;

/// <summary>
/// "Later, on the main thread": actions posted from any thread run at the start of the next callbacks
/// phase, in posting order. An action posted for an owner that is no longer alive is dropped.
/// </summary>
public sealed class MainThreadScheduler
{
    private readonly ConcurrentQueue<(Action Action, ILifetime? Owner)> _queue = new();
    private readonly SemaphoreSlim _posted = new(0);

    /// <summary>Actions waiting for the next frame.</summary>
    public int PendingCount => _queue.Count;

    /// <summary>Queues an action; thread-safe.</summary>
    public void Post(Action action, ILifetime? owner = null)
    {
        _queue.Enqueue((action, owner));
        _posted.Release();
    }

    /// <summary>
    /// Blocks until something is posted or the time-out passes (true when something is waiting). Lets a headless
    /// test wait for an outside thread (a loopback HTTP reply) without polling or sleeping.
    /// </summary>
    public bool WaitForPost(TimeSpan timeout) => !_queue.IsEmpty || _posted.Wait(timeout) || !_queue.IsEmpty;

    /// <summary>
    /// Runs what was posted, outside a frame: for a bounded wait after the last frame (the quit save's reply),
    /// when no frame will run the callbacks phase again.
    /// </summary>
    public void RunPostedNow() => RunPending();

    /// <summary>Runs what was posted before this call; actions posted meanwhile wait for the next frame.</summary>
    internal void RunPending()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            // Keep the semaphore's count in step with the queue.
            _posted.Wait(0);
            if (item.Owner is { IsAlive: false }) continue;
            try
            {
                item.Action();
            }
            catch (Exception e)
            {
                EngineLog.LogException(e);
            }
        }
    }
}
