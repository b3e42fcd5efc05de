using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform.Diagnostics;
using Platform.Routines;
using Platform.Scenes;

namespace Tarvolin.Core.Tasking;

/// <summary>
/// One node of a start-up task graph, placed in a scene. It starts once every dependency has
/// completed; its work is <see cref="DoStart"/>, which ends (at once or later) in
/// <see cref="Complete"/>. Dependants and the manager poll for completion; a completion that comes
/// later than its manager's start (a reply, a routine) also tells the manager, which starts what waited
/// on it within the same frame. Every run of the manager resets the task first.
/// </summary>
public abstract class Task : Component
{
    /// <summary>Tasks that must have completed before this one starts; empty entries are ignored.</summary>
    public List<Task?> dependencies = new();

    /// <summary>The manager running the task, set when it starts its graph.</summary>
    public TaskManager? TaskManager;

    /// <summary>The manager's settings, handed down when it starts its graph.</summary>
    public TaskManagerSettings settings = new();

    /// <summary>Real seconds since the application started at which the dependencies were found complete.</summary>
    public float startTime;

    /// <summary>When set, a later run completes the task at once instead of running its work again.</summary>
    public bool dontRunAgain;

    /// <summary>Counts for the manager's boot completion and boot progress.</summary>
    public bool isBoot;

    /// <summary>Editor-only layout of the node.</summary>
    public Vector2 NodePosition;

    /// <summary>Editor-only layout depth.</summary>
    public int Depth;

    private bool _completed;
    private float _valueProgress;
    private float _valueMaxProgress = 1f;
    private Routine? _dependencyWait;

    public bool IsCompleted => _completed;

    /// <summary>0 after a reset, 1 after <see cref="Complete"/>.</summary>
    public float Progress
    {
        get => _valueProgress;
        set => _valueProgress = value;
    }

    /// <summary>The task's weight in the boot progress; 1 by default.</summary>
    public float MaxProgress
    {
        get => _valueMaxProgress;
        set => _valueMaxProgress = value;
    }

    /// <summary>The task object's name.</summary>
    public override string ToString() => SceneObject?.Name ?? GetType().Name;

    /// <summary>The task's work; the base completes at once. Overrides call <see cref="Complete"/> when done.</summary>
    protected virtual void DoStart() => Complete();

    /// <summary>Called at every reset; nothing by default.</summary>
    protected virtual void DoStop()
    {
    }

    /// <summary>Marks the task done (progress 1).</summary>
    public virtual void Complete()
    {
        _valueProgress = 1f;
        _completed = true;
        if (settings.enableTaskLogs)
        {
            var now = Now;
            var managerStart = TaskManager?.startTime ?? 0f;
            EngineLog.Log("#Tasks# " + this + " completed. Start: " + Number(startTime) + " Duration:" + Number(now - startTime) +
                " IsBoot: " + (isBoot ? "True" : "False") + " Total duration: " + Number(now - managerStart));
        }
        TaskManager?.OnTaskCompleted();
    }

    /// <summary>Resets this task alone: progress 0, not completed, its routines cancelled, <see cref="DoStop"/>.</summary>
    public void StopTask()
    {
        _valueProgress = 0f;
        _completed = false;
        _dependencyWait = null;
        if (SceneObject is not null) StopAllRoutines();
        DoStop();
    }

    /// <summary>Whether <paramref name="task"/> is among the dependencies.</summary>
    public bool HasDependency(Task task) => dependencies.Contains(task);

    /// <summary>Adds a dependency; refused (false, with a warning) when already present.</summary>
    public bool AddDependency(Task task)
    {
        if (HasDependency(task))
        {
            EngineLog.LogWarning("#Tasks Editor# Task " + this + " already depends on " + task + ". Ignoring dependency addition");
            return false;
        }
        dependencies.Add(task);
        EngineLog.Log("#Tasks# Task " + this + " now depends on " + task);
        return true;
    }

    /// <summary>Removes a dependency; refused (false, with a warning) when not present.</summary>
    public bool RemoveDependency(Task task)
    {
        if (!HasDependency(task))
        {
            EngineLog.LogWarning("#Tasks Editor# Task " + this + " does not depend on " + task + ". Ignoring remove.");
            return false;
        }
        dependencies.Remove(task);
        EngineLog.Log("#Tasks# Task " + this + " no longer depends on " + task);
        return true;
    }

    /// <summary>Resets the task and waits for its dependencies; starts it inside this call when they are complete.</summary>
    internal void WaitDependencies()
    {
        if (settings.enableTaskLogs) EngineLog.Log("#Tasks# Task " + this + " is now waiting for its dependencies to complete.");
        StopTask();
        if (DependenciesCompleted())
        {
            OnDependenciesCompleted();
            return;
        }
        if (settings.enableTaskLogs) EngineLog.Log("#Tasks# Task " + this + " can't start because some dependencies have not completed.");
        _dependencyWait = StartRoutine(WaitDependenciesRoutine());
    }

    /// <summary>
    /// Starts the task now when it still waits and its dependencies have completed (its poll is cancelled);
    /// true when it was started.
    /// </summary>
    internal bool StartIfReady()
    {
        if (_dependencyWait is not { IsRunning: true } wait || !DependenciesCompleted()) return false;
        wait.Stop();
        _dependencyWait = null;
        OnDependenciesCompleted();
        return true;
    }

    /// <summary>Real seconds since the application started, on the clock of the manager running the task (0 before one did).</summary>
    protected float Now => TaskManager?.Now ?? 0f;

    private IEnumerator WaitDependenciesRoutine()
    {
        do
        {
            yield return new WaitForSeconds(settings.checkCompletedTaskInterval);
        }
        while (!DependenciesCompleted());
        _dependencyWait = null;
        OnDependenciesCompleted();
    }

    private bool DependenciesCompleted()
    {
        foreach (var dependency in dependencies)
        {
            // Entries left empty in the authored graph count as complete.
            if (dependency is null || dependency.IsCompleted) continue;
            if (settings.enableTaskLogs) EngineLog.Log("#Tasks# Task " + dependency + " has not yet finished, and is a dependency for task " + this);
            return false;
        }
        return true;
    }

    private void OnDependenciesCompleted()
    {
        if (settings.enableTaskLogs) EngineLog.Log("#Tasks# Dependencies for task " + this + " have completed and now can start.");
        startTime = Now;
        TryStart();
    }

    private void TryStart()
    {
        if (settings.enableTaskLogs) EngineLog.Log("#Tasks# " + this + " started at " + Number(startTime));
        if (dontRunAgain) Complete();
        else DoStart();
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
