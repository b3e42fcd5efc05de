/*
 * Exercises dependency edits between tasks and the log lines of a task run, in small scenes built
 * on a headless host. Each test opens a log capture first, then registers and loads a scene, adds
 * recording tasks to its objects, acts on them, and compares the captured messages. xUnit creates
 * the class anew for each test, so the host is fresh every time and Dispose releases it.
 */
using Gym.Tests.Support;
using Platform.Diagnostics;
using Platform.Hosting;
using Tarvolin.Core.Tasking;

namespace Gym.Tests.Core.Tasking;

[Collection(EngineLogCollection.NAME)]
public sealed class TaskTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Editing_dependencies_refuses_duplicates_and_missing_entries_with_warnings()
    {
        using var capture = new LogCapture();
        _host.Scenes.Register("S", scene => scene.Install());
        var scene = _host.Scenes.Load("S")!;
        var a = scene.CreateObject("A").AddComponent<RecordingTask>();
        var b = scene.CreateObject("B").AddComponent<RecordingTask>();

        Assert.True(a.AddDependency(b));
        Assert.False(a.AddDependency(b));
        Assert.True(a.HasDependency(b));
        Assert.True(a.RemoveDependency(b));
        Assert.False(a.RemoveDependency(b));

        // Comparing the full array also proves that the successful add and remove raised no
        // warning.
        Assert.Equal(new[]
        {
            "#Tasks Editor# Task A already depends on B. Ignoring dependency addition",
            "#Tasks Editor# Task A does not depend on B. Ignoring remove.",
        }, capture.Messages(LogLevel.Warning));
    }

    [Fact]
    public void With_task_logs_on_a_run_logs_its_waiting_start_and_completion()
    {
        using var capture = new LogCapture();
        _host.Scenes.Register("S", scene => scene.Install());
        var scene = _host.Scenes.Load("S")!;
        var manager = scene.CreateObject("Graph").AddComponent<TaskManager>();
        manager.settings = new TaskManagerSettings { _enableTaskLogs = true };
        var gate = scene.CreateObject("Gate").AddComponent<RecordingTask>();
        // Holding the gate keeps it unfinished when the run starts, so Step meets an incomplete
        // dependency and the waiting messages can appear.
        gate.Hold = true;
        var task = scene.CreateObject("Step").AddComponent<RecordingTask>();
        task.dependencies.Add(gate);
        task.isBoot = true;
        manager.tasks.AddRange(new[] { task, gate });

        manager.StartTasks();
        // Completing the gate by hand lifts the block on Step, and the host is stepped before the
        // messages are read.
        gate.Complete();
        _host.Step();

        var messages = capture.Messages(LogLevel.Info).ToList();
        Assert.Contains("#Tasks# Task Step is now waiting for its dependencies to complete.", messages);
        Assert.Contains("#Tasks# Task Gate has not yet finished, and is a dependency for task Step", messages);
        Assert.Contains("#Tasks# Task Step can't start because some dependencies have not completed.", messages);
        Assert.Contains("#Tasks# Dependencies for task Step have completed and now can start.", messages);
        // Start time and duration differ between runs, so the fixed parts of this line are matched
        // instead of its full text.
        Assert.Contains(messages, m => m.StartsWith("#Tasks# Step completed. Start: ") && m.Contains(" IsBoot: True Total duration: "));
    }
}
