using System.Collections;
using Platform.Diagnostics;
using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>Waits for any running change, enters the initial scene without a loading screen, and completes when that change ended.</summary>
public class TaskEnterInitialScene : Task
{
    private Kernel? _kernel;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(Kernel kernel) => _kernel = kernel;

    protected override void DoStart() => StartRoutine(EnterInitialScene());

    private IEnumerator EnterInitialScene()
    {
        var scene = _kernel?.settings.GetSceneById(_kernel.settings.initialSceneId);
        if (_kernel is null || scene is null)
        {
            EngineLog.LogError("#Kernel# The initial scene isn't defined in KernelSettings.");
            Complete();
            yield break;
        }
        while (_kernel.changingMainScene) yield return null;
        _kernel.EnterScene(scene, null);
        while (_kernel.changingMainScene) yield return null;
        Complete();
    }
}
