/*
 * Checks micro tasks that run a delegate either on the calling thread or on a worker thread,
 * followed by chained follow-ups. The handling of a failure depends on the kind of task: a given
 * handler receives the exception, a plain task without one throws to its caller, and a thread task
 * without one logs it and reports it to analytics. Thread tests must join the worker before they
 * read any result.
 */
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.Core.Tasking;

namespace Gym.Tests.Core.Tasking;

/// <summary>
/// Placed in the log collection because one test captures engine log messages, and xUnit does not
/// run classes of one collection in parallel.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public class MicroTaskTests
{
    private readonly RecordingAnalytics _analytics = new();
    private readonly MicroTaskFactory _factory;
    private readonly List<string> _log = new();

    public MicroTaskTests() => _factory = new MicroTaskFactory(_analytics);

    [Fact]
    public void A_plain_task_runs_its_work_then_its_follow_ups_in_order()
    {
        var task = _factory.CreateMicroTask(() => _log.Add("work"), _ => _log.Add("error"));
        task.Then(() => _log.Add("a")).Then(() => _log.Add("b"));

        task.Run();

        Assert.Equal(new[] { "work", "a", "b" }, _log);
    }

    [Fact]
    public void A_failing_work_skips_the_follow_ups_and_calls_the_handler_once()
    {
        var failures = new List<Exception>();
        // The handler is the list's own Add, so Assert.Single below checks that it was called
        // exactly once.
        var task = _factory.CreateMicroTask(() => throw new InvalidOperationException("nope"), failures.Add);
        task.Then(() => _log.Add("a")).Then(() => _log.Add("b"));

        task.Run();

        Assert.Empty(_log);
        Assert.Equal("nope", Assert.Single(failures).Message);
    }

    [Fact]
    public void Without_a_handler_a_failing_plain_task_raises_task_failed_to_the_caller()
    {
        var task = _factory.CreateMicroTask(() => throw new InvalidOperationException("inner"));

        // The caller sees a MicroTaskException with a fixed message; the cause is kept as its
        // inner exception.
        var failure = Assert.Throws<MicroTaskException>(task.Run);

        Assert.Equal("task failed", failure.Message);
        Assert.Equal("inner", failure.InnerException!.Message);
    }

    [Fact]
    public void Without_a_handler_a_failing_thread_task_logs_and_reports_instead_of_ending_the_process()
    {
        using var capture = new LogCapture();
        var task = _factory.CreateAsyncMicroTask(() => throw new InvalidOperationException("on worker"));

        task.Run();
        // The log and analytics are filled from the worker, so the asserts have to wait for it.
        // The 30 s limit turns a hang into a failed test.
        Assert.True(task.WorkerThread!.Join(TimeSpan.FromSeconds(30)));

        Assert.Contains(capture.Messages(LogLevel.Error), m => m.Contains("on worker"));
        var error = Assert.Single(_analytics.Errors);
        Assert.Equal(MicroTaskFactory.MICRO_TASK_FAILED, error.Name);
        Assert.Contains("on worker", error.Message);
    }

    [Fact]
    public void A_thread_task_runs_its_work_and_follow_ups_off_the_calling_thread()
    {
        var caller = Environment.CurrentManagedThreadId;
        // A plain list needs no lock here: the calling thread does not touch it until Join has
        // returned, and Join makes the worker's writes visible.
        var workerIds = new List<int>();
        var task = _factory.CreateAsyncMicroTask(() => workerIds.Add(Environment.CurrentManagedThreadId));
        task.Then(() => workerIds.Add(Environment.CurrentManagedThreadId));

        task.Run();
        task.WorkerThread!.Join(TimeSpan.FromSeconds(30));

        Assert.Equal(2, workerIds.Count);
        Assert.All(workerIds, id => Assert.NotEqual(caller, id));
        // Success must leave no analytics event behind.
        Assert.Empty(_analytics.Events);
    }
}
