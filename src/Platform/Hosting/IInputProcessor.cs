using Platform.Input;

namespace Platform.Hosting;

/// <summary>
/// Runs in the input phase, right after the backend filled the frame's <see cref="InputSnapshot"/>,
/// in registration order (the UI input module, then gesture recognisers, for example).
/// </summary>
public interface IInputProcessor
{
    /// <summary>Reads (and may consume) this frame's input. <paramref name="deltaTime"/> is unscaled.</summary>
    void ProcessInput(InputSnapshot input, float deltaTime);
}
