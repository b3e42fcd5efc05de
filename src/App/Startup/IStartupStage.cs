using Platform.Hosting;

namespace GymApp.Startup;

/// <summary>
/// What the application shows and does from its first frame: today the boot screen, later the
/// game's kernel start-up with its loading screen. <see cref="AppRunner"/> builds exactly one.
/// </summary>
public interface IStartupStage
{
    /// <summary>Creates the stage's scene objects and UI (on the host's UI screen) before the first frame.</summary>
    void Begin(Host host);

    /// <summary>True once start-up has finished (a headless run without a frame count stops here).</summary>
    bool IsComplete { get; }
}
