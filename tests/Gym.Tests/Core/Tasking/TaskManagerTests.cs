/*
 * Exercises TaskManager, which starts a graph of tasks as their dependencies complete and
 * announces the start and end of the boot on a message bus. The constructor wires the manager to a
 * bus whose events go into the same log as the task starts, so one list shows the overall order.
 * Tests fill the manager's task list, call StartTasks, then step the host or complete held tasks
 * by hand. Some progress happens inside those calls and some at the next poll, and the asserts
 * placed between steps tell the two apart.
 */
using Gym.Tests.Support;
using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Tasking;

namespace Gym.Tests.Core.Tasking;

public sealed class TaskManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Scene _scene;
    private readonly MessageBus _bus = new();
    private readonly List<string> _log = new();
    private readonly TaskManager _manager;

    public TaskManagerTests()
    {
        _host.Scenes.Register("Tasks", scene => scene.Install());
        _scene = _host.Scenes.Load("Tasks")!;
        _manager = _scene.CreateObject("Graph").AddComponent<TaskManager>();
        _manager.bus = _bus;
        _bus.Subscribe<LoadingStartEvent>(e => _log.Add("loading start"));
        _bus.Subscribe<LoadingEndEvent>(e => _log.Add("loading end " + e.scene));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Creates a task on an object of its own and appends it to the manager, so the order of calls
    /// is the list order. With hold set, the task starts but stays incomplete until the test calls
    /// Complete, which lets a test choose the moment its dependants are released.
    /// </summary>
    private RecordingTask AddTask(string name, bool isBoot = true, bool hold = false, params Tarvolin.Core.Tasking.Task?[] dependencies)
    {
        var task = _scene.CreateObject(name).AddComponent<RecordingTask>();
        task.Log = _log;
        task.isBoot = isBoot;
        task.Hold = hold;
        task.dependencies.AddRange(dependencies);
        _manager.tasks.Add(task);
        return task;
    }

    [Fact]
    public void Tasks_without_dependencies_start_in_list_order_inside_start_and_the_boot_completes_at_the_first_poll()
    {
        AddTask("A");
        AddTask("B");

        _manager.StartTasks();

        Assert.Equal(new[] { "loading start", "start A", "start B" }, _log);
        // Both tasks have finished by now, yet the boot is not marked complete inside StartTasks;
        // that needs the first poll, which the next step brings.
        Assert.False(_manager.bootCompleted);

        _host.Step();

        Assert.True(_manager.bootCompleted);
        Assert.Equal("loading end Tasks", _log.Last());
    }

    [Fact]
    public void A_task_listed_before_its_dependency_starts_one_poll_later_than_one_listed_after()
    {
        // Built by hand because AddTask appends, while this task must stand at index 0, ahead of
        // the task it depends on.
        var late = _scene.CreateObject("Late").AddComponent<RecordingTask>();
        late.Log = _log;
        var first = AddTask("First");
        var after = AddTask("After", dependencies: first);
        _manager.tasks.Insert(0, late);
        late.dependencies.Add(first);

        _manager.StartTasks();
        _host.Step();

        // The starting pass walks the list once. After comes behind First and finds it complete in
        // frame 0; Late was passed before First ran and has to wait for the poll in frame 1.
        Assert.Equal(0, after.StartFrame);
        Assert.Equal(1, late.StartFrame);
        Assert.Equal(new[] { "loading start", "start First", "start After", "start Late" }, _log.Take(4));
    }

    [Fact]
    public void A_task_waits_for_every_dependency_and_an_empty_entry_does_not_block()
    {
        var held = AddTask("Held", hold: true);
        var free = AddTask("Free");
        // The null entry must count as satisfied. Free completes at once, so Held alone keeps the
        // dependant waiting through the half second below.
        var dependant = AddTask("Dependant", dependencies: new Tarvolin.Core.Tasking.Task?[] { null, free, held });

        _manager.StartTasks();
        _host.RunFor(0.5f);
        Assert.Equal(0, dependant.Starts);
        Assert.False(_manager.bootCompleted);

        held.Complete();
        _host.Step();
        Assert.Equal(1, dependant.Starts);
        _host.Step();
        Assert.True(_manager.bootCompleted);
    }

    [Fact]
    public void A_graph_with_no_boot_task_completes_its_boot_at_the_first_poll_while_other_tasks_still_run()
    {
        var running = AddTask("Running", isBoot: false, hold: true);

        _manager.StartTasks();
        _host.Step();

        Assert.True(_manager.bootCompleted);
        Assert.False(running.IsCompleted);
    }

    [Fact]
    public void Restarting_completes_a_run_once_task_without_its_work_and_its_dependants_start()
    {
        var once = _scene.CreateObject("Once").AddComponent<RunOnceTask>();
        once.isBoot = true;
        _manager.tasks.Add(once);
        var dependant = AddTask("Dependant", dependencies: once);

        _manager.StartTasks();
        _host.Step();
        // The second run completes the run-once task without its work, so Runs stays 1, but its
        // dependant starts again and a second loading end is published.
        _manager.StartTasks();
        _host.Step();

        Assert.Equal(1, once.Runs);
        Assert.True(once.IsCompleted);
        Assert.Equal(2, dependant.Starts);
        Assert.True(_manager.bootCompleted);
        Assert.Equal(2, _log.Count(l => l.StartsWith("loading end")));
    }

    [Fact]
    public void Boot_progress_is_completed_weight_over_total_boot_weight()
    {
        var done = AddTask("Done");
        var held = AddTask("Held", hold: true);
        AddTask("Side", isBoot: false);

        Assert.Equal(0f, _manager.GetBootProgress());
        _manager.StartTasks();
        // Done and Held weigh the same and Done is complete, giving 1 / 2. Side is not a boot
        // task; counting it would make this 1 / 3 or 2 / 3.
        Assert.Equal(0.5f, _manager.GetBootProgress());

        // Partial progress of an unfinished task adds nothing: counting Held's 1 of 3 would give
        // about 0.67 rather than 0.5.
        held.MaxProgress = 3f;
        held.Progress = 1f;
        Assert.Equal(0.5f, _manager.GetBootProgress());
        Assert.True(done.IsCompleted);
    }

    [Fact]
    public void Stopping_after_the_boot_resets_every_task_and_keeps_boot_completed()
    {
        var task = AddTask("A");
        _manager.StartTasks();
        _host.Step();

        _manager.StopTasks();

        Assert.True(_manager.bootCompleted);
        Assert.False(task.IsCompleted);
        Assert.Equal(0f, task.Progress);
        // A lower bound is enough here: more than one stop is expected although the test calls
        // StopTasks once.
        Assert.True(task.Stops >= 2);
    }

    [Fact]
    public void Stopping_during_the_boot_cancels_the_waits()
    {
        var held = AddTask("Held", hold: true);
        var dependant = AddTask("Dependant", dependencies: held);
        _manager.StartTasks();

        _manager.StopTasks();
        // Completing the dependency after the stop must not start the dependant, now or in later
        // frames, since its wait was cancelled.
        held.Complete();
        _host.RunFor(0.2f);

        Assert.Equal(0, dependant.Starts);
        Assert.False(_manager.bootCompleted);
        Assert.DoesNotContain(_log, l => l.StartsWith("loading end"));
    }

    [Fact]
    public void A_wait_task_completes_about_its_seconds_after_its_dependencies_completed()
    {
        var gate = AddTask("Gate", hold: true);
        var wait = _scene.CreateObject("Wait").AddComponent<TaskWait>();
        wait.secondsToWait = 2f;
        wait.isBoot = true;
        wait.dependencies.Add(gate);
        _manager.tasks.Add(wait);

        _manager.StartTasks();
        // A second passes with the gate still shut. If the wait were counted from StartTasks, it
        // would have lasted 2.9 s at the first check below and already be complete.
        _host.RunFor(1f, 0.1f);
        gate.Complete();

        _host.RunFor(1.9f, 0.1f);
        Assert.False(wait.IsCompleted);
        // This brings the time since the gate opened to 2.1 s, just over the 2 s asked for; the
        // margins of 0.1 s match the step length.
        _host.RunFor(0.2f, 0.1f);
        Assert.True(wait.IsCompleted);
    }

    [Fact]
    public void A_completion_after_the_start_runs_the_chain_behind_it_and_ends_the_boot_within_the_same_frame()
    {
        var gate = AddTask("Gate", hold: true);
        var second = AddTask("Second", dependencies: gate);
        var held = AddTask("Held", hold: true, dependencies: second);
        var third = AddTask("Third", dependencies: second);
        var side = AddTask("Side", isBoot: false, dependencies: third);
        _manager.StartTasks();
        _host.RunFor(0.5f, 0.1f);
        var frame = _host.Time.FrameCount;

        // No host step follows, so this call itself must start Second, then Held and Third, then
        // Side. Their start frames are compared with the frame number read just before.
        gate.Complete();

        Assert.Equal(new[] { frame, frame, frame }, new[] { second.StartFrame, held.StartFrame, third.StartFrame });
        Assert.Equal(frame, side.StartFrame);
        Assert.False(_manager.bootCompleted);
        // Held is the last open boot task, so completing it ends the boot inside this call,
        // without waiting for a poll.
        held.Complete();
        Assert.True(_manager.bootCompleted);
        Assert.Equal(1, _log.Count(l => l.StartsWith("loading end")));
        _host.RunFor(0.2f, 0.1f);
        // Later polls must not announce the end again or restart a task.
        Assert.Equal(1, _log.Count(l => l.StartsWith("loading end")));
        Assert.Equal(1, third.Starts);

        // A stopped graph follows nothing.
        _manager.StopTasks();
        gate.Complete();
        Assert.Equal(1, second.Starts);
    }

    [Fact]
    public void A_task_container_supplies_the_active_tasks_below_it_in_hierarchy_order()
    {
        var container = _scene.CreateObject("Container");
        var first = container.CreateChild("One").AddComponent<RecordingTask>();
        var inactive = container.CreateChild("Off");
        inactive.AddComponent<RecordingTask>();
        inactive.SetActive(false);
        var second = container.CreateChild("Two").AddComponent<RecordingTask>();
        first.Log = second.Log = _log;
        _manager.taskContainer = container;

        // StartTasks fills the task list from the container, in child order and without the
        // inactive object, so nothing is added to the list by hand.
        _manager.StartTasks();

        Assert.Equal(new[] { first, second }, _manager.tasks.Cast<RecordingTask>());
        Assert.Equal(new[] { "loading start", "start One", "start Two" }, _log);
    }

    /// <summary>
    /// Counts how often the cached work really runs. DoStartCache has to call Complete itself, or
    /// the task would stay unfinished.
    /// </summary>
    private sealed class CachedStep : TaskCacheable
    {
        public int Works { get; private set; }

        protected override void DoStartCache()
        {
            Works++;
            Complete();
        }
    }

    [Fact]
    public void A_cacheable_task_does_its_work_once_across_runs()
    {
        var cached = _scene.CreateObject("Cached").AddComponent<CachedStep>();
        cached.isBoot = true;
        _manager.tasks.Add(cached);

        _manager.StartTasks();
        // The second start follows without a step between. Works stays at 1 because the task
        // remembers its completion, and it must still end as completed so that dependants would
        // not be blocked.
        _manager.StartTasks();

        Assert.Equal(1, cached.Works);
        Assert.True(cached.alreadyCompleted);
        Assert.True(cached.IsCompleted);
    }
}
