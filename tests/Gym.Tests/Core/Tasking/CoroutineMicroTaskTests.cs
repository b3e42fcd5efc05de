/*
 * Checks micro tasks whose work is a coroutine spread over frames. The factory gets a component to
 * run the routine on, a function that builds the routine from a failure callback, and an error
 * handler. Tests start the task, step the host to move the routine on, and read the log to see
 * whether follow-ups or the handler ran.
 */
using Gym.Tests.Support;
using Tarvolin.Core.Tasking;

namespace Gym.Tests.Core.Tasking;

public sealed class CoroutineMicroTaskTests : IDisposable
{
    private readonly Platform.Hosting.HeadlessHost _host = new();
    private readonly Platform.Scenes.Component _monob;
    private readonly MicroTaskFactory _factory = new();
    private readonly List<string> _log = new();

    public CoroutineMicroTaskTests()
    {
        _host.Scenes.Register("S", _ => { });
        // RecordingTask serves here merely as a concrete component that can host the coroutine.
        _monob = _host.Scenes.Load("S")!.CreateObject("Host").AddComponent<RecordingTask>();
    }

    public void Dispose() => _host.Dispose();

    private System.Collections.IEnumerator Steps(Action<Exception> fail, bool report)
    {
        _log.Add("step 1");
        yield return null;
        _log.Add("step 2");
        // Reporting a failure does not end the routine: it goes on to step 3, and the task acts on
        // the report by skipping its follow-ups.
        if (report) fail(new InvalidOperationException("download failed"));
        yield return null;
        _log.Add("step 3");
    }

    [Fact]
    public void A_routine_that_reports_nothing_runs_its_follow_ups_after_its_last_step()
    {
        var task = _factory.CreateCoroutineMicroTask(_monob, fail => Steps(fail, report: false), _ => _log.Add("error"));
        task.Then(() => _log.Add("then"));

        task.Run();
        // Run executes the routine up to its first yield, so step 1 is logged before any frame
        // passes; the two host steps cover the two yields.
        Assert.Equal(new[] { "step 1" }, _log);
        _host.Step();
        _host.Step();

        Assert.Equal(new[] { "step 1", "step 2", "step 3", "then" }, _log);
    }

    [Fact]
    public void A_routine_that_reported_a_failure_skips_its_follow_ups_and_calls_the_handler()
    {
        var failures = new List<Exception>();
        var task = _factory.CreateCoroutineMicroTask(_monob, fail => Steps(fail, report: true), failures.Add);
        task.Then(() => _log.Add("then"));

        task.Run();
        _host.RunFor(0.1f);

        Assert.Equal(new[] { "step 1", "step 2", "step 3" }, _log);
        Assert.Equal("download failed", Assert.Single(failures).Message);
        Assert.True(task.Failed);
    }
}
