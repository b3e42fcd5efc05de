using Platform.Diagnostics;
using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>
/// Asks the kernel to enter a scene, by name when one is given, else by id, and completes at
/// once without waiting for the change. Behind <see cref="loadingScreen"/> when one is set.
/// </summary>
public class TaskEnterScene : Task
{
    public int sceneId;
    public string sceneName = string.Empty;

    /// <summary>The screen to enter behind; none by default.</summary>
    public LoadingScreen? loadingScreen;

    private Kernel? _kernel;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(Kernel kernel) => _kernel = kernel;

    protected override void DoStart()
    {
        var scene = string.IsNullOrEmpty(sceneName) ? _kernel?.settings.GetSceneById(sceneId) : _kernel?.settings.GetSceneByName(sceneName);
        if (scene is null)
        {
            EngineLog.LogError("#Kernel# " + this + " names no scene of the kernel settings (name '" + sceneName + "', id " + sceneId + ")");
        }
        else
        {
            _kernel!.EnterScene(scene, loadingScreen);
        }
        Complete();
    }
}
