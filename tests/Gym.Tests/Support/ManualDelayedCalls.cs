/*
 * Runs delayed callbacks in tests without real waiting. After files a callback under an absolute
 * due time, and Advance moves Now forward and runs what falls due. Disposing the handle only marks
 * it; Advance skips marked entries and clears them at the end.
 */
using Tarvolin.Services.Timing;

namespace Gym.Tests.Support;

/// <summary>Delayed calls on a hand-moved clock: <see cref="Advance"/> runs every call that has come due, in time order.</summary>
public sealed class ManualDelayedCalls : IDelayedCalls
{
    private readonly List<(float Due, Action Action, Handle Handle)> _pending = new();

    public float Now { get; private set; }

    /// <summary>The delays asked for, in order.</summary>
    public List<float> Requested { get; } = new();

    public IDisposable After(float seconds, Action action)
    {
        Requested.Add(seconds);
        var handle = new Handle();
        _pending.Add((Now + seconds, action, handle));
        return handle;
    }

    public void Advance(float seconds)
    {
        float end = Now + seconds;
        while (true)
        {
            // Looked up afresh on each pass, since a callback may add or cancel calls. Equal due
            // times keep their filing order.
            var next = _pending.Where(p => !p.Handle.Cancelled && p.Due <= end).OrderBy(p => p.Due).FirstOrDefault();
            if (next.Action is null) break;
            _pending.Remove(next);
            // Now stands at the due time during the callback, so with Advance(5) a call after 2
            // that asks for another 2 runs that one at 4.
            Now = Math.Max(Now, next.Due);
            next.Action();
        }
        Now = end;
        _pending.RemoveAll(p => p.Handle.Cancelled);
    }

    private sealed class Handle : IDisposable
    {
        public bool Cancelled { get; private set; }
        public void Dispose() => Cancelled = true;
    }
}
