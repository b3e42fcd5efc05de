namespace Tarvolin.Core.Tasking;

/// <summary>
/// Work run at once on the caller's thread, followed by its <see cref="Then"/> actions; a failing
/// work skips them and goes to the failure handler. The task disposes itself after its run.
/// </summary>
public class MicroTask : Promise, IDisposable
{
    protected Action? taskToRun;
    protected Action<Exception>? taskOnError;

    public MicroTask() : this(() => { }, _ => { })
    {
    }

    public MicroTask(Action taskToRun, Action<Exception> taskOnError)
    {
        this.taskToRun = taskToRun;
        this.taskOnError = taskOnError;
    }

    /// <summary>Replaces the work (used by the factory).</summary>
    internal virtual void SetWork(Action work) => taskToRun = work;

    /// <summary>Appends a failure handler after the ones already held.</summary>
    internal void AppendErrorHandler(Action<Exception> handler) => taskOnError = taskOnError is null ? handler : taskOnError + handler;

    public virtual void Run() => SafeExecution();

    public virtual Promise Then(Action action)
    {
        var work = taskToRun;
        // Chained into the work itself, so a failure of the work skips every later action.
        taskToRun = work is null ? action : () =>
        {
            work();
            action();
        };
        return this;
    }

    /// <summary>
    /// Runs the work; a failure goes to the handler, and a failure of the handler itself (the
    /// default one always raises) leaves the task to the caller of <see cref="Run"/>.
    /// </summary>
    protected virtual void SafeExecution()
    {
        try
        {
            taskToRun?.Invoke();
        }
        catch (Exception failure)
        {
            taskOnError?.Invoke(failure);
        }
        Dispose();
    }

    public virtual void Dispose()
    {
        taskToRun = null;
        taskOnError = null;
        GC.SuppressFinalize(this);
    }
}
