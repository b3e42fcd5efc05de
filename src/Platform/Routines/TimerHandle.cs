namespace Platform.Routines;

/// <summary>
/// A timer started on the <see cref="RoutineRunner"/>; the default handle names no timer. A handle kept after its
/// timer ended (or was stopped) names nothing, even once its slot serves another timer.
/// </summary>
public readonly struct TimerHandle
{
    internal TimerHandle(int slot, int version)
    {
        Slot = slot;
        Version = version;
    }

    internal int Slot { get; }
    /// <summary>The slot's use this handle was given for; 0 is never a use, so the default handle is dead.</summary>
    internal int Version { get; }
}
