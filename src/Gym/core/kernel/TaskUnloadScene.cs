using Platform.Injection;
using Platform.Scenes;
using System.Collections;
using Platform.Routines;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>Unloads a loaded scene of that name and frees its memory; completes at once when none is loaded.</summary>
public class TaskUnloadScene : Task
{
    public string sceneName = string.Empty;

    private SceneManager _scenes = null!;
    private RoutineRunner _routines = null!;

    [Inject]
    public void Load(SceneManager scenes, RoutineRunner routines)
    {
        _scenes = scenes;
        _routines = routines;
    }

    protected override void DoStart()
    {
        var operation = _scenes.UnloadAsync(sceneName);
        if (operation is null)
        {
            Complete();
            return;
        }
        StartRoutine(WaitUnload(operation));
    }

    private IEnumerator WaitUnload(WaitInstruction operation)
    {
        yield return operation;
        // The clean-up runs without an owner so that it outlives this task's scene.
        _routines.Start(CleanUpMemory(), null);
        Complete();
    }

    private static IEnumerator CleanUpMemory()
    {
        yield return new WaitForEndOfFrame();
        GC.Collect();
    }
}
