using Platform.Hosting;
using System.Collections;
using Platform.Injection;
using Platform.Routines;
using Platform.Scenes;
using Tarvolin.Core.Messaging;

namespace Tarvolin.Core.Tasking;

/// <summary>
/// Runs one task graph: every task starts as soon as its dependencies have completed, and the
/// manager notices, polling, when every boot task has completed. A task that completes after the
/// start (on a reply or in a routine) is followed within the same frame: what waited on it starts,
/// and the boot completes at once when it was the last boot task. <see cref="LoadingStartEvent"/>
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
    private bool _running;
    private bool _starting;
    private bool _following;
    private bool _followAgain;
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

        // Inside the start, tasks start in list order and the boot is found by the first poll.
        _running = true;
        _starting = true;
        try
        {
            foreach (var task in tasks.ToArray())
            {
                task.TaskManager = this;
                task.settings = settings;
                task.WaitDependencies();
            }
        }
        finally
        {
            _starting = false;
        }
        _bootWait = StartRoutine(WaitBootCompleted());
    }

    public virtual void StopTasks()
    {
        _running = false;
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

    /// <summary>
    /// Told by a task of the graph that it completed. Outside the start, the waiting tasks whose dependencies
    /// have all completed start now (their own completions followed in turn), and the boot completes when no
    /// boot task is left: a chain of steps then takes one frame, not one poll a step.
    /// </summary>
    internal void OnTaskCompleted()
    {
        if (_starting || !_running) return;
        if (_following)
        {
            _followAgain = true;
            return;
        }
        _following = true;
        try
        {
            do
            {
                _followAgain = false;
                for (var i = 0; i < tasks.Count; i++)
                    if (tasks[i].TaskManager == this) tasks[i].StartIfReady();
            }
            while (_followAgain);
        }
        finally
        {
            _following = false;
        }
        if (_bootWait is not null && !_bootCompleted && BootTasksCompleted())
        {
            _bootWait.Stop();
            FinishBoot();
        }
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
        while (!BootTasksCompleted());
        FinishBoot();
    }

    private bool BootTasksCompleted()
    {
        for (var i = 0; i < tasks.Count; i++)
            if (tasks[i].isBoot && !tasks[i].IsCompleted) return false;
        return true;
    }

    private void FinishBoot()
    {
        _bootCompleted = true;
        var now = Now;
        bus?.Notify(new LoadingEndEvent(now, now - startTime, _scenes.ActiveScene?.Name ?? string.Empty));
        _bootWait = null;
        OnBootTasksCompleted();
    }
}
