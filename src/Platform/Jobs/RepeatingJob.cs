namespace Platform.Jobs;

/// <summary>
/// A parallel job scheduled again and again by one owner (say, once a frame), which allocates nothing after its
/// first run: the handle, the thread-pool work items and their wake-up event are kept and reused. The handle it
/// returns stands for the latest run only; schedule again only once that run is completed.
/// </summary>
public sealed class RepeatingJob
{
    private readonly RepeatingJobRun _run = new();
    private readonly JobHandle _handle;

    public RepeatingJob() => _handle = new JobHandle(_run);

    /// <summary>
    /// Runs <paramref name="body"/> for 0..count-1 on worker threads; <paramref name="inline"/>, or a job of one
    /// index, runs it now on this thread, as <see cref="ParallelJob.Schedule(int, IndexJob, bool)"/> does.
    /// </summary>
    public JobHandle Schedule(int count, IndexJob body, bool inline = false)
    {
        if (!_run.IsDone) throw new InvalidOperationException("The previous run of this job has not completed");
        _handle.ClearError();
        _run.ClearError();
        if (count <= 0) return _handle;
        if (inline || count == 1)
        {
            try
            {
                for (var i = 0; i < count; i++) body(i);
            }
            catch (Exception e)
            {
                _run.Fail(e);
            }
            return _handle;
        }
        _run.Start(count, body);
        return _handle;
    }
}
