using Platform.Hosting;

namespace GymApp.Startup;

/// <summary>
/// What the application shows and does from its first frame: the game's kernel start-up behind
/// its splash screen. <see cref="AppRunner"/> builds exactly one.
/// </summary>
public interface IStartupStage
{
    /// <summary>Creates the stage's scene objects and UI (on the host's UI screen) before the first frame.</summary>
    void Begin(Host host);

    /// <summary>True once start-up has finished, or has ended in a <see cref="Failure"/> (a headless run without a frame count stops here).</summary>
    bool IsComplete { get; }

    /// <summary>Null while all is well; a one-line reason once start-up has failed for good (the window shows it to the player).</summary>
    string? Failure => null;

    /// <summary>
    /// Called between headless frames while start-up is not complete: a stage that waits on replies
    /// from outside the loop (the network) may block here briefly until one arrives.
    /// </summary>
    void AwaitOutsideWork()
    {
    }
}
