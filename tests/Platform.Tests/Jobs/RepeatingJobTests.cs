/*
 * Exercises a job object that is scheduled again and again and hands back the same handle for each
 * run. The tests cover full index coverage, errors that stay with their own run, refusal of
 * overlapping runs and the absence of allocations. Each run has to be finished before the next
 * Schedule call.
 */
using Platform.Jobs;

namespace Platform.Tests.Jobs;

public sealed class RepeatingJobTests
{
    [Theory]
    [InlineData(1000, false)]
    [InlineData(1000, true)]
    [InlineData(1, false)]
    public void Every_run_visits_each_index_once_and_the_handle_is_reused(int count, bool inline)
    {
        var job = new RepeatingJob();
        var hits = new int[count];
        // Interlocked keeps two workers hitting the same index from losing a count, which would
        // hide a double visit.
        IndexJob body = i => Interlocked.Increment(ref hits[i]);
        JobHandle? first = null;
        for (var run = 1; run <= 20; run++)
        {
            var handle = job.Schedule(count, body, inline);
            first ??= handle;
            Assert.Same(first, handle);
            Assert.True(handle.Complete());
            Assert.True(handle.IsCompleted);
            // The counters are not reset between runs, so after run 3 each must be exactly 3.
            Assert.All(hits, h => Assert.Equal(run, h));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failing_run_reports_its_error_once_and_the_next_run_starts_clean(bool inline)
    {
        var job = new RepeatingJob();
        var failing = job.Schedule(64, i =>
        {
            if (i == 7) throw new InvalidOperationException("bad unit");
        }, inline);
        Assert.False(failing.Complete());
        Assert.IsType<InvalidOperationException>(failing.Error);

        var next = job.Schedule(64, _ => { }, inline);
        Assert.True(next.Complete());
        Assert.Null(next.Error);

        // A failure never asked for is not the next run's.
        var unread = job.Schedule(64, _ => throw new InvalidOperationException("unread"), inline);
        // Polls IsCompleted instead of calling Complete, so the error is still unread when the
        // next run is scheduled.
        Assert.True(SpinWait.SpinUntil(() => unread.IsCompleted, TimeSpan.FromSeconds(20)));
        Assert.True(job.Schedule(64, _ => { }, inline).Complete());
    }

    [Fact]
    public void A_run_scheduled_while_the_last_one_is_still_working_is_refused()
    {
        var job = new RepeatingJob();
        using var gate = new ManualResetEventSlim();
        // The closed gate keeps the run busy; it must be set before Complete, which would
        // otherwise wait for ever.
        var handle = job.Schedule(8, _ => gate.Wait());
        Assert.Throws<InvalidOperationException>(() => job.Schedule(8, _ => { }));
        gate.Set();
        Assert.True(handle.Complete());
    }

    [Fact]
    public void A_repeated_run_allocates_nothing_on_the_scheduling_thread()
    {
        var job = new RepeatingJob();
        var data = new int[4096];
        // Created once outside the loops, because a capturing lambda written inside them would
        // allocate a delegate on each pass.
        IndexJob body = i => data[i]++;
        for (var i = 0; i < 10; i++) job.Schedule(data.Length, body).Complete();
        // The slow, blocking wait once as well, so that nothing the first block makes is counted.
        job.Schedule(8, _ => Thread.Sleep(20)).Complete();

        // Counts this thread only, so allocations made by workers do not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) job.Schedule(data.Length, body).Complete();

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
