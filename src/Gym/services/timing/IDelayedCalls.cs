namespace Tarvolin.Services.Timing;

/// <summary>
/// "Later, on the main loop" for the platform services' stand-ins and time-outs: a call after some
/// seconds of game time, cancelled by disposing the handle. Tests drive it by hand.
/// </summary>
public interface IDelayedCalls
{
    /// <summary>Runs <paramref name="action"/> once after <paramref name="seconds"/>; dispose the handle to cancel it.</summary>
    IDisposable After(float seconds, Action action);
}
