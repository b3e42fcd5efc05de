using System.Collections;
using Platform.Routines;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>Unloads a loaded scene of that name and frees its memory; completes at once when none is loaded.</summary>
public class TaskUnloadScene : Task
{
    public string sceneName = string.Empty;

    protected override void DoStart()
    {
        var operation = Host.Scenes.UnloadAsync(sceneName);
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
        // The clean-up runs on the host so that it outlives this task's scene.
        Host.StartRoutine(CleanUpMemory());
        Complete();
    }

    private static IEnumerator CleanUpMemory()
    {
        yield return new WaitForEndOfFrame();
        GC.Collect();
    }
}
