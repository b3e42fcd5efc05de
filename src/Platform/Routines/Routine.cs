using System.Collections;
using Platform.Hosting;

namespace Platform.Routines;

/// <summary>
/// A running routine: a C# iterator resumed by the host. Yield <c>null</c> (or anything unknown) for
/// the next frame, a <see cref="WaitInstruction"/> to wait on it, another <see cref="IEnumerator"/> to run
/// it nested to its end, or a <see cref="Routine"/> to wait for it. Routines can wait on each other.
/// </summary>
public sealed class Routine : WaitInstruction
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitInstruction? Waiting;
    internal double ResumeAt = double.NegativeInfinity;
    internal bool ResumeOnUnscaledClock;
    internal bool WaitsForEndOfFrame;
    internal long StepFrame = -1;
    /// <summary>The slot in the runner's list (-1 when not in it), for removal without a search.</summary>
    internal int RunnerIndex = -1;
    internal RoutineRunner? Runner;

    internal Routine(IEnumerator body, object? owner)
    {
        Stack.Push(body);
        Owner = owner;
    }

    /// <summary>The component or object that owns the routine; null when the host owns it.</summary>
    public object? Owner { get; }

    /// <summary>True until the iterator ended, threw, or was stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>True when stopped from outside (or by its owner's end) rather than run to its end.</summary>
    public bool WasStopped { get; private set; }

    /// <summary>Stops the routine; it never resumes. Safe to call more than once.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        WasStopped = true;
        Finish();
    }

    public override bool KeepWaiting(FrameTime time) => IsRunning;

    internal void Finish()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Runner?.OnFinished(this);
        Waiting = null;
        while (Stack.Count > 0)
        {
            // Disposing runs the iterators' finally blocks.
            try { (Stack.Pop() as IDisposable)?.Dispose(); }
            catch (Exception e) { Diagnostics.EngineLog.LogException(e); }
        }
    }
}
