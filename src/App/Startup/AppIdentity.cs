using Platform.Hosting;

namespace GymApp.Startup;

/// <summary>The names the game goes by on this machine, handed to the platform through its options.</summary>
public static class AppIdentity
{
    /// <summary>The per-user data folder's name.</summary>
    public const string APPLICATION_NAME = "GymGame";

    /// <summary>The window's title.</summary>
    public const string WINDOW_TITLE = "Gym Game";

    /// <summary>Environment variable naming the data folder.</summary>
    public const string DATA_DIRECTORY_VARIABLE = "GYM_DATA_DIR";

    /// <summary>Environment variable naming the content folder.</summary>
    public const string CONTENT_DIRECTORY_VARIABLE = "GYM_CONTENT_DIR";

    /// <summary>Host options carrying the game's names; the rest is filled in by the caller.</summary>
    public static HostOptions HostOptions() => new()
    {
        ApplicationName = APPLICATION_NAME,
        DataDirectoryVariable = DATA_DIRECTORY_VARIABLE,
        ContentDirectoryVariable = CONTENT_DIRECTORY_VARIABLE,
        // A headless run's calendar follows its frames, which may run far faster than the machine's clock; the
        // save's stamp must still never be ahead of the server's time at the next start.
        WallClock = new SystemDeviceClock(),
    };
}
