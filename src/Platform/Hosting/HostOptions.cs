using Platform.Audio;

namespace Platform.Hosting;

/// <summary>Start-up settings of a host; anything left null gets its default.</summary>
public sealed record HostOptions
{
    /// <summary>Frames per second the real-time loop aims at (0 = unlimited).</summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>
    /// Longest frame the real-time loop feeds the game (seconds): after a stall the game slows down
    /// instead of jumping. Stepped frames (<see cref="HeadlessHost.Step"/>) are never clamped.
    /// </summary>
    public float MaxDeltaTime { get; init; } = 1f / 3f;

    /// <summary>
    /// The application's name: the per-user data folder is named after it, the window shows it unless the backend
    /// was given a title, and the headless host's temporary folders start with it.
    /// </summary>
    public string ApplicationName { get; init; } = "Game";

    /// <summary>An environment variable that may name the data folder (none when null).</summary>
    public string? DataDirectoryVariable { get; init; }

    /// <summary>An environment variable that may name the content folder (none when null).</summary>
    public string? ContentDirectoryVariable { get; init; }

    /// <summary>The application data folder; when null it is resolved by <see cref="AppDataFolder"/>.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The content folder; when null it is found by <see cref="Resources.ResourceFolder.Locate"/>.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>The audio output; a silent device when null.</summary>
    public IAudioDevice? AudioDevice { get; init; }

    /// <summary>Frames an asynchronous scene load takes before it may activate (at least 1).</summary>
    public int AsyncSceneLoadFrames { get; init; } = 3;

    /// <summary>
    /// The device's calendar clock. When null the window host reads the machine's clock and the headless host
    /// runs a <see cref="FrameTimeDeviceClock"/> from <see cref="DeviceClockStartUtc"/>.
    /// </summary>
    public IDeviceClock? DeviceClock { get; init; }

    /// <summary>
    /// A clock that follows the machine's time even where the device clock follows frames: what is written for a
    /// later run (a save's stamp) is kept from running ahead of it. Null: the device clock is the only time.
    /// </summary>
    public IDeviceClock? WallClock { get; init; }

    /// <summary>Where the headless host's frame-time clock starts (UTC); now when null.</summary>
    public DateTime? DeviceClockStartUtc { get; init; }

    /// <summary>Screen size before the backend reports the real one.</summary>
    public int ScreenWidth { get; init; } = 540;

    /// <summary>Screen height before the backend reports the real one.</summary>
    public int ScreenHeight { get; init; } = 960;
}
