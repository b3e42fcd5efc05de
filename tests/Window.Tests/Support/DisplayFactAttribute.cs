namespace Window.Tests.Support;

/// <summary>
/// A fact that needs a display to open a window. On Linux, where DISPLAY (X11) is
/// empty, it is skipped with a message saying how to run it (.ci/run starts a virtual display).
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!HasDisplay()) Skip = "No display: DISPLAY is not set. Run under a desktop session or through .ci/run (which starts Xvfb).";
    }

    /// <summary>Whether a window can be opened here.</summary>
    public static bool HasDisplay() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
