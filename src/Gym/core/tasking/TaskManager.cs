using Platform.Hosting;
using System.Collections;
using Platform.Injection;
using Platform.Routines;
using Platform.Scenes;
using Tarvolin.Core.Messaging;

namespace Tarvolin.Core.Tasking;

/// <summary>
/// Runs one task graph: every task starts as soon as its dependencies have completed, and the
/// manager notices, polling, when every boot task has completed. <see cref="LoadingStartEvent"/>
/// and <see cref="LoadingEndEvent"/> frame each run on the container's bus.
/// </summary>
public class TaskManager : Component, ITaskManager
{
    /// <summary>The container's bus; the loading events go there.</summary>
    public IMessageBus? bus;

    /// <summary>When set, the graph is re-collected from this object and its descendants at every start.</summary>
    public SceneObject? taskContainer;

    /// <summary>The graph, in list order.</summary>
    public List<Task> tasks = new();

    /// <summary>Real seconds since the application started at the last start.</summary>
    public float startTime;

    public TaskManagerSettings settings = new();

    private bool _bootCompleted;
    private Routine? _bootWait;
    private FrameTime _time = null!;
    private SceneManager _scenes = null!;

    /// <summary>Takes the container's bus and settings when the scene has them; a graph without a bus posts no events.</summary>
    [Inject]
    public void Load(FrameTime time, SceneManager scenes, IMessageBus? bus = null, TaskManagerSettings? settings = null)
    {
        _time = time;
        _scenes = scenes;
        this.bus = bus;
        if (settings is not null) this.settings = settings;
    }

    /// <summary>Real seconds since the application started; the clock of the graph's tasks too.</summary>
    public float Now => (float)_time.UnscaledTime;

    public bool bootCompleted => _bootCompleted;

    public virtual void StartTasks()
    {
        _bootCompleted = false;
        startTime = Now;
        // A restart replaces the previous run's boot wait, so one run posts one end event.
        _bootWait?.Stop();
        bus?.Notify(new LoadingStartEvent(startTime));

        if (taskContainer is not null)
            tasks = taskContainer.GetComponentsInChildren<Task>();

        foreach (var task in tasks.ToArray())
        {
            task.TaskManager = this;
            task.settings = settings;
            task.WaitDependencies();
        }
        _bootWait = StartRoutine(WaitBootCompleted());
    }

    public virtual void StopTasks()
    {
        _bootWait?.Stop();
        _bootWait = null;
        foreach (var task in tasks) task.StopTask();
    }

    public float GetBootProgress()
    {
        float progress = 0f, weight = 0f;
        foreach (var task in tasks)
        {
            if (!task.isBoot) continue;
            progress += task.Progress;
            weight += task.MaxProgress;
        }
        return progress == 0f || weight == 0f ? 0f : progress / weight;
    }

    /// <summary>Called once the boot of a run completed; nothing by default.</summary>
    protected virtual void OnBootTasksCompleted()
    {
    }

    private IEnumerator WaitBootCompleted()
    {
        do
        {
            yield return new WaitForSeconds(settings.checkCompletedTaskInterval);
        }
        while (tasks.Any(task => task.isBoot && !task.IsCompleted));

        _bootCompleted = true;
        var now = Now;
        bus?.Notify(new LoadingEndEvent(now, now - startTime, _scenes.ActiveScene?.Name ?? string.Empty));
        _bootWait = null;
        OnBootTasksCompleted();
    }
}
