using System.Collections;
using Platform.Routines;
using Platform.Scenes;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Core.Kernel;

/// <summary>The per-scene component that holds the scene's enter and exit task graphs (either may be absent).</summary>
public class SceneController : Component
{
    public TaskManager? enterTasks;
    public TaskManager? exitTasks;

    /// <summary>Stops both graphs, then starts the enter graph without waiting.</summary>
    public void Enter()
    {
        StopTasks();
        enterTasks?.StartTasks();
    }

    /// <summary>Stops both graphs, then starts the exit graph without waiting.</summary>
    public void Exit()
    {
        StopTasks();
        exitTasks?.StartTasks();
    }

    /// <summary>Like <see cref="Enter"/>, as a routine that ends when the enter graph's boot completed.</summary>
    public IEnumerator EnterAndWait()
    {
        Enter();
        if (enterTasks is null) yield break;
        while (!enterTasks.bootCompleted) yield return null;
    }

    /// <summary>Like <see cref="Exit"/>, as a routine that ends when the exit graph's boot completed.</summary>
    public IEnumerator ExitAndWait()
    {
        Exit();
        if (exitTasks is null) yield break;
        while (!exitTasks.bootCompleted) yield return null;
    }

    public void StopTasks()
    {
        enterTasks?.StopTasks();
        exitTasks?.StopTasks();
    }
}
