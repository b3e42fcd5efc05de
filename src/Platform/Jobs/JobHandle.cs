namespace Platform.Jobs;

/// <summary>
/// A scheduled parallel job. Poll <see cref="IsCompleted"/> from the main loop and call <see cref="Complete"/>
/// before reading its results; an exception inside the job comes back from <see cref="Complete"/> as false and
/// <see cref="Error"/>, never thrown across the frame.
/// </summary>
public sealed class JobHandle
{
    private readonly Task? _task;
    private readonly RepeatingJobRun? _run;

    internal JobHandle(Task task) => _task = task;

    internal JobHandle(RepeatingJobRun run) => _run = run;

    /// <summary>A handle of a job that is already done.</summary>
    public static JobHandle Completed { get; } = new(Task.CompletedTask);

    public bool IsCompleted => _task?.IsCompleted ?? _run!.IsDone;

    /// <summary>The job's failure, once completed with one.</summary>
    public Exception? Error { get; private set; }

    /// <summary>Waits for the job; true when it ran without an exception.</summary>
    public bool Complete()
    {
        if (_run is not null) return CompleteRun(_run);
        try
        {
            _task!.Wait();
            return true;
        }
        catch (AggregateException e)
        {
            var flat = e.Flatten();
            Error = flat.InnerExceptions.Count == 1 ? flat.InnerExceptions[0] : flat;
            Diagnostics.EngineLog.LogException(Error);
            return false;
        }
    }

    internal void ClearError() => Error = null;

    private bool CompleteRun(RepeatingJobRun run)
    {
        var error = run.Wait();
        if (error is null) return true;
        Error = error;
        Diagnostics.EngineLog.LogException(error);
        return false;
    }
}
