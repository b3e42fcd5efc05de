using Platform.Hosting;

namespace Platform.Routines;

/// <summary>
/// Something a routine can yield to wait on; the routine resumes in the first routines phase in which
/// <see cref="KeepWaiting"/> is false (at the earliest the next frame's).
/// </summary>
public abstract class WaitInstruction
{
    /// <summary>True while the routine must keep waiting.</summary>
    public abstract bool KeepWaiting(FrameTime time);
}

/// <summary>Waits a number of scaled seconds (game time, stops while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : WaitInstruction
{
    public float Seconds { get; } = seconds;

    // The runner keeps the deadline per routine, so one instance can be yielded by several routines.
    public override bool KeepWaiting(FrameTime time) => false;
}

/// <summary>Waits a number of real seconds, unaffected by the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : WaitInstruction
{
    public float Seconds { get; } = seconds;

    public override bool KeepWaiting(FrameTime time) => false;
}

/// <summary>Waits until the condition is true (checked once per frame in the routines phase).</summary>
public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    public override bool KeepWaiting(FrameTime time) => !condition();
}

/// <summary>Waits while the condition is true.</summary>
public sealed class WaitWhile(Func<bool> condition) : WaitInstruction
{
    public override bool KeepWaiting(FrameTime time) => condition();
}

/// <summary>Resumes in the same frame, after the backend has drawn it.</summary>
public sealed class WaitForEndOfFrame : WaitInstruction
{
    public override bool KeepWaiting(FrameTime time) => false;
}
