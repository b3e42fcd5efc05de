using System.Diagnostics;
using Platform.Routines;
using Tarvolin.Server;

namespace Tarvolin.Gym.Save;

/// <summary>
/// After the quit save no frame runs again, so the server copy's call would never be sent or answered.
/// This drives the request engine and runs the replies posted to the main thread until the copy is
/// answered or <see cref="LIMIT"/> has passed, whichever comes first; a copy still unanswered is left
/// (the device file is written either way) and logged.
/// </summary>
public sealed class QuitServerCopyWait
{
    public static readonly TimeSpan LIMIT = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan STEP = TimeSpan.FromMilliseconds(20);

    private readonly SaveServerCopy _copy;
    private readonly MainThreadScheduler? _scheduler;
    private readonly WebCallJsonEngine? _engine;

    public QuitServerCopyWait(SaveServerCopy copy, MainThreadScheduler? scheduler, WebCallJsonEngine? engine)
    {
        _copy = copy;
        _scheduler = scheduler;
        _engine = engine;
    }

    /// <summary>Pumps the engine until the server copy is answered or the limit passes; true when it was answered.</summary>
    public bool Wait()
    {
        if (!_copy.IsSending) return true;
        if (_scheduler is null || _engine is null) return false;
        var watch = Stopwatch.StartNew();
        while (_copy.IsSending && watch.Elapsed < LIMIT)
        {
            _engine.Update();
            _scheduler.WaitForPost(STEP);
            _scheduler.RunPostedNow();
        }
        if (_copy.IsSending)
        {
            Debug.LogWarning("#Save# The server copy of the quit save got no answer within " + LIMIT.TotalSeconds + " s; the device copy stands");
            return false;
        }
        return true;
    }
}
