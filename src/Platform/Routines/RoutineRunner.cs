using System.Collections;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Scenes;

namespace Platform.Routines;

/// <summary>
/// Runs every routine of a host. A routine started now runs at once up to its first yield and resumes in
/// later routines phases. It is bound to its owner:
/// <list type="bullet">
/// <item>an owner that is a <see cref="Component"/> or <see cref="SceneObject"/> stops the routine when destroyed;
/// while the owner's object is inactive in the hierarchy the routine is paused (not resumed; game-time waits
/// keep counting, so a wait that expired meanwhile ends on the first frame back); disabling just the
/// component does not pause it;</item>
/// <item>any other <see cref="ILifetime"/> owner stops it once no longer alive;</item>
/// <item>a null owner (the host) keeps it until it ends.</item>
/// </list>
/// A routine started for an owner that is inactive still runs to its first yield, then waits for the activation.
/// An exception inside a routine is logged and ends that routine only. Routines resume in the order of
/// their slots: a routine that ends leaves its slot to the last one (a swap), so the order is that of
/// starting only until the first routine ends.
/// </summary>
public sealed class RoutineRunner
{
    private const double EPSILON = 1e-6;
    private readonly Host _host;
    private readonly List<Routine> _routines = new();
    // Ended routines still in a slot; they leave at the end of the routines phase (or the end of the frame).
    private readonly List<Routine> _finished = new();
    private List<Routine> _endOfFrame = new();
    private List<Routine> _endOfFrameRunning = new();

    private readonly RoutineTimers _timers;

    internal RoutineRunner(Host host)
    {
        _host = host;
        _timers = new RoutineTimers(host);
    }

    /// <summary>Routines still running.</summary>
    public int Count => _routines.Count - _finished.Count;

    /// <summary>Timers still waiting (<see cref="StartTimer"/>).</summary>
    public int TimerCount => _timers.Count;

    /// <summary>
    /// Calls <paramref name="elapsed"/> once after <paramref name="seconds"/> of game time, as a routine of
    /// <paramref name="owner"/> that waits <see cref="WaitForSeconds"/> and then calls it would (paused with its
    /// owner's object, dropped with the owner), but nothing is allocated for it: a timer restarted for every clip
    /// a crowd plays would otherwise make a routine each time. Hand the same delegate each time to keep it so.
    /// </summary>
    public TimerHandle StartTimer(Component owner, float seconds, Action elapsed) => _timers.Start(owner, seconds, elapsed);

    /// <summary>Stops a timer before it calls back; a handle of a timer that ended or was stopped is ignored.</summary>
    public void StopTimer(TimerHandle timer) => _timers.Stop(timer);

    /// <summary>Whether the timer still waits to call back.</summary>
    public bool IsTimerWaiting(TimerHandle timer) => _timers.IsWaiting(timer);

    /// <summary>Starts a routine for an owner (see the class notes); it runs at once to its first yield.</summary>
    public Routine Start(IEnumerator body, object? owner)
    {
        var routine = new Routine(body, owner);
        if (owner is SceneObject { IsAlive: false } || owner is Component { IsAlive: false } || owner is ILifetime { IsAlive: false })
        {
            EngineLog.LogWarning($"Routine not started: its owner {owner} is destroyed");
            routine.Stop();
            return routine;
        }
        routine.Runner = this;
        routine.RunnerIndex = _routines.Count;
        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    /// <summary>Stops every routine of an owner.</summary>
    public void StopAll(object owner)
    {
        // By index: a finally block run by Stop may start another routine.
        for (var i = 0; i < _routines.Count; i++)
            if (ReferenceEquals(_routines[i].Owner, owner)) _routines[i].Stop();
    }

    /// <summary>The routines phase.</summary>
    internal void Resume()
    {
        var frame = _host.Time.FrameCount;
        var count = _routines.Count;
        for (var i = 0; i < count && i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsRunning || routine.WaitsForEndOfFrame || routine.StepFrame == frame) continue;
            if (OwnerEnded(routine.Owner))
            {
                routine.Stop();
                continue;
            }
            if (OwnerPaused(routine.Owner) || StillWaiting(routine)) continue;
            Step(routine);
        }
        RemoveFinished();
        _timers.Resume();
    }

    /// <summary>After drawing: routines that yielded <see cref="WaitForEndOfFrame"/>, in the order they yielded it.</summary>
    internal void ResumeEndOfFrame()
    {
        // Routines that wait for the end of the frame again go to the other list, for the next frame.
        (_endOfFrameRunning, _endOfFrame) = (_endOfFrame, _endOfFrameRunning);
        foreach (var routine in _endOfFrameRunning)
        {
            if (!routine.IsRunning || !routine.WaitsForEndOfFrame) continue;
            routine.WaitsForEndOfFrame = false;
            if (OwnerEnded(routine.Owner)) routine.Stop();
            else Step(routine);
        }
        _endOfFrameRunning.Clear();
        RemoveFinished();
    }

    /// <summary>Called by a routine as it ends.</summary>
    internal void OnFinished(Routine routine)
    {
        if (routine.RunnerIndex >= 0) _finished.Add(routine);
    }

    // Swap-removal by stored slot: the last routine takes the ended one's place.
    private void RemoveFinished()
    {
        foreach (var routine in _finished)
        {
            var index = routine.RunnerIndex;
            if (index < 0) continue;
            var last = _routines.Count - 1;
            if (index != last)
            {
                var moved = _routines[last];
                _routines[index] = moved;
                moved.RunnerIndex = index;
            }
            _routines.RemoveAt(last);
            routine.RunnerIndex = -1;
        }
        _finished.Clear();
    }

    private bool StillWaiting(Routine routine)
    {
        if (routine.ResumeAt > double.NegativeInfinity)
        {
            var now = routine.ResumeOnUnscaledClock ? _host.Time.UnscaledTime : _host.Time.Time;
            // The epsilon keeps 0.1 + 0.1 + ... from missing its deadline by a rounding error.
            if (now + EPSILON < routine.ResumeAt) return true;
            routine.ResumeAt = double.NegativeInfinity;
            return false;
        }
        if (routine.Waiting is null) return false;
        if (routine.Waiting.KeepWaiting(_host.Time)) return true;
        routine.Waiting = null;
        return false;
    }

    private void Step(Routine routine)
    {
        routine.StepFrame = _host.Time.FrameCount;
        while (routine.IsRunning && routine.Stack.Count > 0)
        {
            var top = routine.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                EngineLog.LogException(e, routine.Owner);
                routine.Finish();
                return;
            }
            if (!routine.IsRunning) return;
            if (!moved)
            {
                routine.Stack.Pop();
                (top as IDisposable)?.Dispose();
                continue; // the parent goes on in the same step
            }
            switch (top.Current)
            {
                case Routine other when !ReferenceEquals(other, routine):
                    routine.Waiting = other;
                    return;
                case IEnumerator nested:
                    routine.Stack.Push(nested);
                    continue;
                case WaitForSeconds wait:
                    routine.ResumeOnUnscaledClock = false;
                    routine.ResumeAt = _host.Time.Time + wait.Seconds;
                    return;
                case WaitForSecondsRealtime wait:
                    routine.ResumeOnUnscaledClock = true;
                    routine.ResumeAt = _host.Time.UnscaledTime + wait.Seconds;
                    return;
                case WaitForEndOfFrame:
                    routine.WaitsForEndOfFrame = true;
                    _endOfFrame.Add(routine);
                    return;
                case WaitInstruction instruction:
                    routine.Waiting = instruction;
                    return;
                default:
                    return; // null or anything else: next frame
            }
        }
        if (routine.IsRunning) routine.Finish();
    }

    private static bool OwnerEnded(object? owner) => owner switch
    {
        null => false,
        Component c => c.IsDestroyed,
        SceneObject o => o.IsDestroyed,
        ILifetime l => !l.IsAlive,
        _ => false,
    };

    private static bool OwnerPaused(object? owner) => owner switch
    {
        Component c => !c.SceneObject.ActiveInHierarchy,
        SceneObject o => !o.ActiveInHierarchy,
        _ => false,
    };
}
