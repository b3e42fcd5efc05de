using Platform.Diagnostics;
using Platform.Injection;
using Platform.Input;
using Platform.Scenes;

namespace Tarvolin.Gym.Save;

/// <summary>
/// The save made when the application is paused or quits (the game scene's object "SaveSystem"):
/// forced to the server unless a video is playing, written to the device every time; on quit the
/// server copy is waited for (a bounded time) before the process goes on to end. In development builds Left Shift + S
/// saves as a pause does.
/// </summary>
public sealed class SaveTriggers : Component
{
    public const string SAVE_CHORD_KEY = "LeftShift";
    public const string SAVE_KEY = "S";

    private SaveSystem? _saveSystem;
    private InputSnapshot? _input;

    [Inject]
    public void Load(SaveSystem saveSystem, InputSnapshot input)
    {
        _saveSystem = saveSystem;
        _input = input;
    }

    protected override void Update()
    {
        if (!EngineLog.IsDevelopmentBuild || _input is null) return;
        if (_input.KeysHeld.Contains(SAVE_CHORD_KEY) && _input.KeysPressed.Contains(SAVE_KEY)) _saveSystem?.SaveOnLeave();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) _saveSystem?.SaveOnLeave();
    }

    protected override void OnApplicationQuit() => _saveSystem?.SaveOnQuit();
}
