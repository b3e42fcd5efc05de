using Platform.Injection;
using Platform.Scenes;

namespace Tarvolin.Gym.Save;

/// <summary>
/// The save made when the application is paused or quits (the game scene's object "SaveSystem"):
/// forced to the server unless a video is playing, written to the device every time; on quit the
/// server copy is waited for (a bounded time) before the process goes on to end.
/// </summary>
public sealed class SaveTriggers : Component
{
    private SaveSystem? _saveSystem;

    [Inject]
    public void Load(SaveSystem saveSystem) => _saveSystem = saveSystem;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) _saveSystem?.SaveOnLeave();
    }

    protected override void OnApplicationQuit() => _saveSystem?.SaveOnQuit();
}
