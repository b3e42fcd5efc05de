using System.Runtime.InteropServices;

namespace Platform.Raylib.Native;

/// <summary>
/// Asks X11 whether the display named by DISPLAY can be opened. Raylib's window start does not
/// survive a display that cannot be reached (the process crashes inside the native library), so the
/// backend checks first and reports a clear error instead.
/// </summary>
internal static partial class X11Display
{
    private const string LIBRARY = "libX11.so.6";

    /// <summary>True when a window can be attempted: always off Linux; on Linux when the X display opens.</summary>
    public static bool IsAvailable(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            reason = "DISPLAY is not set";
            return false;
        }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                reason = $"the X display {name} cannot be opened";
                return false;
            }
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = $"the X11 library is missing ({LIBRARY})";
            return false;
        }
    }

    // A null name means "the display in DISPLAY".
    [LibraryImport(LIBRARY)]
    private static partial IntPtr XOpenDisplay(IntPtr displayName);

    [LibraryImport(LIBRARY)]
    private static partial int XCloseDisplay(IntPtr display);
}
