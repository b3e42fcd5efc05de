namespace Platform.Jobs;

/// <summary>
/// A scheduled parallel job. Poll <see cref="IsCompleted"/> from the main loop and call <see cref="Complete"/>
/// before reading its results; an exception inside the job comes back from <see cref="Complete"/> as false and
/// <see cref="Error"/>, never thrown across the frame.
/// </summary>
public sealed class JobHandle
{
    private readonly Task _task;

    internal JobHandle(Task task) => _task = task;

    /// <summary>A handle of a job that is already done.</summary>
    public static JobHandle Completed { get; } = new(Task.CompletedTask);

    public bool IsCompleted => _task.IsCompleted;

    /// <summary>The job's failure, once completed with one.</summary>
    public Exception? Error { get; private set; }

    /// <summary>Waits for the job; true when it ran without an exception.</summary>
    public bool Complete()
    {
        try
        {
            _task.Wait();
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
}
