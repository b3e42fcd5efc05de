namespace Platform.Raylib.Native;

/// <summary>
/// What to do when the window library could not open the display: the native window start does not come back
/// from that (its process dies), so the process starts itself again in place, the same program with the same
/// arguments and environment and the try counted in <see cref="TRIES_VARIABLE"/>, and past <see cref="MAX_TRIES"/>
/// it ends with a clear message and an exit code instead. A refused display is mostly a busy virtual display.
/// </summary>
internal static class WindowRetry
{
    public const string TRIES_VARIABLE = "GYM_WINDOW_TRIES";
    public const int MAX_TRIES = 3;
    public const int EXIT_NO_WINDOW = 1;
    public const string GIVE_UP_MESSAGE = "GymGame: the window could not be opened: the display refused the connection";

    /// <summary>The number of the next try, or null once the tries are used up.</summary>
    public static int? NextTry(string? triesSoFar)
    {
        var tries = int.TryParse(triesSoFar, out var parsed) && parsed > 0 ? parsed : 1;
        return tries < MAX_TRIES ? tries + 1 : null;
    }

    /// <summary>Starts the process again, or ends it; does not return.</summary>
    public static void RestartOrExit()
    {
        var next = NextTry(Environment.GetEnvironmentVariable(TRIES_VARIABLE));
        if (next is { } tries && OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine($"GymGame: the display refused the window; starting again (try {tries} of {MAX_TRIES})");
            Console.Out.Flush();
            Console.Error.Flush();
            SelfExec.Run(TRIES_VARIABLE, tries.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        Console.Error.WriteLine(GIVE_UP_MESSAGE);
        Console.Out.Flush();
        Console.Error.Flush();
        SelfExec.Exit(EXIT_NO_WINDOW);
    }
}
