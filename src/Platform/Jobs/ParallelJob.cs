namespace Platform.Jobs;

/// <summary>A job body run once per index, possibly on several threads at once.</summary>
public delegate void IndexJob(int index);

/// <summary>A job body over one element of an array, by reference.</summary>
public delegate void ElementJob<T>(ref T element, int index);

/// <summary>
/// Parallel loops over index ranges and arrays, run on the thread pool while the main loop goes on. The body must
/// touch only its own element (scene objects are not thread-safe: copy positions into arrays, run the job,
/// and write the results back on the main thread after <see cref="JobHandle.Complete"/>).
/// </summary>
public static class ParallelJob
{
    /// <summary>
    /// Runs <paramref name="body"/> for 0..count-1 in the background; <paramref name="inline"/> runs it now on this
    /// thread, and so does a job of one index, which a worker would run alone anyway.
    /// </summary>
    public static JobHandle Schedule(int count, IndexJob body, bool inline = false)
    {
        if (count <= 0) return JobHandle.Completed;
        // Waking a worker for a single item costs the main thread more than the item itself (a few microseconds a
        // frame, and a frame lost whenever the worker has not run by the next one).
        if (inline || count == 1) return new JobHandle(RunInline(count, body));
        return new JobHandle(Task.Run(() => Parallel.For(0, count, i => body(i))));
    }

    /// <summary>Runs <paramref name="body"/> on every element of <paramref name="data"/> in the background.</summary>
    public static JobHandle Schedule<T>(T[] data, ElementJob<T> body, bool inline = false) =>
        Schedule(data.Length, i => body(ref data[i], i), inline);

    private static Task RunInline(int count, IndexJob body)
    {
        try
        {
            for (var i = 0; i < count; i++) body(i);
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }
}
