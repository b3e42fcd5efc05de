/*
 * Checks that a parallel job covers its whole range, on workers or inline, and that a failure in
 * its body surfaces through the handle's Complete and Error.
 */
using Platform.Jobs;

namespace Platform.Tests.Jobs;

public sealed class ParallelJobTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_job_over_an_array_touches_every_element_once(bool inline)
    {
        var data = Enumerable.Range(0, 1000).ToArray();

        // Doubling through the ref shows both mistakes in one comparison: a skipped 5 stays 5, and
        // a 5 visited twice becomes 20.
        var handle = ParallelJob.Schedule(data, (ref int value, int index) => value *= 2, inline);

        Assert.True(handle.Complete());
        Assert.True(handle.IsCompleted);
        Assert.Equal(Enumerable.Range(0, 1000).Select(i => i * 2), data);
    }

    [Fact]
    public void A_failing_job_reports_its_error_from_Complete_without_throwing()
    {
        var handle = ParallelJob.Schedule(10, i =>
        {
            if (i == 3) throw new InvalidOperationException("bad unit");
        });

        Assert.False(handle.Complete());
        Assert.IsType<InvalidOperationException>(handle.Error);
    }

    [Fact]
    public void An_empty_job_is_complete_at_once()
    {
        Assert.True(ParallelJob.Schedule(0, _ => { }).IsCompleted);
    }
}
