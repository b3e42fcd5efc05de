using Platform.Diagnostics;
using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>
/// Starts loading a scene ahead of the change into it (<see cref="Kernel.PrepareScene"/>): placed in the boot graph
/// beside the login, the game's scene is built while the login's request is on its way, and the change that follows
/// the boot finds it loaded. The scene by <see cref="sceneName"/>, or the one the splash enters when it is empty.
/// Completes at once, without waiting for the load; a scene that cannot be prepared is logged and left to its change.
/// </summary>
public class TaskPrepareScene : Task
{
    public string sceneName = string.Empty;

    private Kernel? _kernel;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(Kernel kernel) => _kernel = kernel;

    protected override void DoStart()
    {
        var settings = _kernel?.settings;
        var scene = string.IsNullOrEmpty(sceneName) ? settings?.GetSceneById(settings.splashSceneId) : settings?.GetSceneByName(sceneName);
        if (scene is null) EngineLog.LogError("#Kernel# " + this + " names no scene of the kernel settings (name '" + sceneName + "')");
        else _kernel!.PrepareScene(scene);
        Complete();
    }
}
