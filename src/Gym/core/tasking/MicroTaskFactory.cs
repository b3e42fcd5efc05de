using Tarvolin.Core.Analytics;

namespace Tarvolin.Core.Tasking;

/// <summary>
/// Makes micro-tasks. Without a failure handler of the caller's, a failing work raises "task
/// failed" to the caller of Run; on a worker thread that failure is logged and reported as the
/// analytics error "MICRO_TASK_FAILED" instead.
/// </summary>
public class MicroTaskFactory
{
    /// <summary>Error event name of a thread task whose failure nobody handled.</summary>
    public const string MICRO_TASK_FAILED = "MICRO_TASK_FAILED";

    private readonly IAnalyticsProvider? _analyticsProvider;

    public MicroTaskFactory(IAnalyticsProvider? analyticsProvider = null) => _analyticsProvider = analyticsProvider;

    public MicroTask CreateMicroTask(Action taskToRun, Action<Exception>? taskOnError = null) =>
        PopulateTask(new MicroTask(), taskToRun, taskOnError);

    public AsyncMicroTask CreateAsyncMicroTask(Action taskToRun, Action<Exception>? taskOnError = null) =>
        PopulateTask(new AsyncMicroTask(ReportUnhandled), taskToRun, taskOnError);

    /// <summary>A routine task hosted by <paramref name="monob"/>; the routine factory receives the failure handler.</summary>
    public CoroutineMicroTask CreateCoroutineMicroTask(Platform.Scenes.Component monob, Func<Action<Exception>, System.Collections.IEnumerator> taskToRun, Action<Exception>? taskOnError = null)
    {
        var task = new CoroutineMicroTask(monob);
        task.AppendErrorHandler(taskOnError ?? DefaultErrorAction);
        task.SetRoutine(taskToRun);
        return task;
    }

    /// <summary>Raises a new failure "task failed" that carries the work's failure.</summary>
    public static void DefaultErrorAction(Exception failure) => throw new MicroTaskException("task failed", failure);

    protected static T PopulateTask<T>(T task, Action work, Action<Exception>? taskOnError) where T : MicroTask
    {
        task.AppendErrorHandler(taskOnError ?? DefaultErrorAction);
        task.SetWork(work);
        return task;
    }

    private void ReportUnhandled(Exception failure)
    {
        var message = (failure.InnerException ?? failure).ToString();
        _analyticsProvider?.SendEvent(new ErrorEvent(MICRO_TASK_FAILED, ErrorEvent.ESeverity.Error, message));
    }
}
