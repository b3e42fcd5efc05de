namespace Platform.Raylib.Native;

/// <summary>
/// Asks whether a window can be opened, again a few times when the answer is no: a busy X server (a virtual
/// display that many programs open at once) refuses a connection now and then, and the native window library
/// does not survive a refused display (its process dies), so the window is started only after a display that
/// answered. A display that answers none of the tries is reported with the last reason.
/// </summary>
internal sealed class DisplayCheck(Func<(bool Available, string Reason)> probe, Action<TimeSpan> wait)
{
    public const int ATTEMPTS = 5;
    public static readonly TimeSpan PAUSE = TimeSpan.FromMilliseconds(100);

    /// <summary>The check of the display named by DISPLAY, waiting on the calling thread between tries.</summary>
    public static DisplayCheck ForX11() => new(() => (X11Display.IsAvailable(out var reason), reason), Thread.Sleep);

    public bool IsAvailable(out string reason, out int attempts)
    {
        reason = "";
        for (attempts = 1; attempts <= ATTEMPTS; attempts++)
        {
            var (available, why) = probe();
            if (available)
            {
                reason = "";
                return true;
            }
            reason = why;
            if (attempts < ATTEMPTS) wait(PAUSE);
        }
        attempts = ATTEMPTS;
        return false;
    }
}
