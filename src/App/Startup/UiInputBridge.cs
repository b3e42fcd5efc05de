using Platform.Hosting;
using Platform.Input;
using Platform.UI;

namespace GymApp.Startup;

/// <summary>
/// Feeds the host's input phase to the UI input module (pointer events on the canvases) and then to
/// the gesture recogniser (taps, swipes, pinches, back), so that gestures know whether the pointer
/// is over the UI.
/// </summary>
public sealed class UiInputBridge : IInputProcessor
{
    public UiInputBridge(UiScreen screen)
    {
        Module = new UiInputModule(screen);
        Gestures = new GestureRecognizer(Module);
    }

    /// <summary>The UI's pointer dispatch.</summary>
    public UiInputModule Module { get; }

    /// <summary>Taps, swipes, pinches and the back key.</summary>
    public GestureRecognizer Gestures { get; }

    public void ProcessInput(InputSnapshot input, float deltaTime)
    {
        Module.ProcessInput(input, deltaTime);
        Gestures.Process(input, deltaTime);
    }
}
