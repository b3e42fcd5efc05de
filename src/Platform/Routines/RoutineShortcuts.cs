using System.Collections;

namespace Platform.Routines;

/// <summary>
/// "Later" in one call, as routines of an owner (so they follow its life and can be cancelled with
/// <see cref="Routine.Stop"/>): after a delay, repeatedly, or once a condition holds. Times are game seconds.
/// </summary>
public static class RoutineShortcuts
{
    /// <summary>Runs <paramref name="action"/> once, <paramref name="delaySeconds"/> from now (the next frame at the earliest).</summary>
    public static Routine Delay(this RoutineRunner runner, object? owner, float delaySeconds, Action action) =>
        runner.Start(DelayBody(delaySeconds, action), owner);

    /// <summary>Runs <paramref name="action"/> after <paramref name="delaySeconds"/>, then every <paramref name="intervalSeconds"/> until stopped.</summary>
    public static Routine Repeat(this RoutineRunner runner, object? owner, float delaySeconds, float intervalSeconds, Action action) =>
        runner.Start(RepeatBody(delaySeconds, intervalSeconds, action), owner);

    /// <summary>Runs <paramref name="action"/> once, in the first routines phase in which <paramref name="condition"/> holds.</summary>
    public static Routine When(this RoutineRunner runner, object? owner, Func<bool> condition, Action action) =>
        runner.Start(WhenBody(condition, action), owner);

    private static IEnumerator DelayBody(float delaySeconds, Action action)
    {
        yield return new WaitForSeconds(delaySeconds);
        action();
    }

    private static IEnumerator RepeatBody(float delaySeconds, float intervalSeconds, Action action)
    {
        yield return new WaitForSeconds(delaySeconds);
        // An interval of 0 would repeat within one frame forever; it means once a frame instead.
        var wait = intervalSeconds > 0f ? new WaitForSeconds(intervalSeconds) : null;
        while (true)
        {
            action();
            yield return wait;
        }
    }

    private static IEnumerator WhenBody(Func<bool> condition, Action action)
    {
        yield return new WaitUntil(condition);
        action();
    }
}
