using Platform.Input;

namespace Platform.Hosting;

/// <summary>
/// What a host needs of the machine it runs on: a window (or none), a clock, input and drawing.
/// The window backend implements it with a real window; <see cref="NullBackend"/> is the headless twin.
/// All calls come from the host's main thread.
/// </summary>
public interface IHostBackend : IDisposable
{
    /// <summary>Called once when the host starts, before the first frame; the backend may open its window.</summary>
    void Attach(Host host);

    /// <summary>
    /// Waits until the next frame is due for <paramref name="targetFrameRate"/> (0 or less = as fast as possible)
    /// and returns the real seconds since the previous frame. Only <see cref="Host.Run"/> calls it.
    /// </summary>
    float WaitForNextFrame(int targetFrameRate);

    /// <summary>Fills this frame's input; the host has already cleared last frame's edges.</summary>
    void PollInput(InputSnapshot input);

    /// <summary>Draws the world (the host's renderers through its main camera) and then the UI over it.</summary>
    void Draw(Host host);

    /// <summary>Whether anyone sees the world drawn: what is only drawn need not be computed when not.</summary>
    bool DrawsWorld => true;

    /// <summary>True once the user asked to close the window; the host then quits.</summary>
    bool ShouldClose { get; }
}
