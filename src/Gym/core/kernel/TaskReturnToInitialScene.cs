using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>
/// A restart's step once the game's scene is unloaded: the initial scene, which stays loaded, becomes the kernel's
/// current scene again, so that the boot started next ends by running its enter graph (which enters the game
/// behind the splash). Completes at once.
/// </summary>
public class TaskReturnToInitialScene : Task
{
    private Kernel? _kernel;

    [Inject]
    public void Load(Kernel kernel) => _kernel = kernel;

    protected override void DoStart()
    {
        if (_kernel?.settings.GetSceneById(_kernel.settings.initialSceneId) is { } initial)
        {
            _kernel.CancelSceneChange();
            _kernel.currentScene = initial;
        }
        Complete();
    }
}
