/*
 * Checks that StartTimer calls back in the same frame in which a routine waiting equally long
 * would resume. Both starts the pair on one owner, the theory disturbs them with an Interlude, and
 * the shared log records the frame of each callback. The other tests cover what only timers have:
 * handles that go stale, callbacks that start timers or throw, and restarting without allocation.
 */
using System.Collections;
using Platform.Hosting;
using Platform.Routines;
using Platform.Scenes;

namespace Platform.Tests.Routines;

/// <summary>
/// A timer is a routine waiting <see cref="WaitForSeconds"/> and calling back, without the allocations: each case
/// runs both side by side on one owner and checks they call back on the same frames.
/// </summary>
public sealed class RoutineTimerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();

    public void Dispose() => _host.Dispose();

    private sealed class Owner : Component;

    private IEnumerator RoutineAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        _log.Add("routine " + _host.Time.FrameCount);
    }

    /// <summary>
    /// The expected lists put the routine's entry before the timer's, so the order of the two
    /// within a frame is checked as well as the frame number.
    /// </summary>
    private void Both(Component owner, float seconds)
    {
        owner.StartRoutine(RoutineAfter(seconds));
        owner.StartTimer(seconds, () => _log.Add("timer " + _host.Time.FrameCount));
    }

    /// <summary>
    /// What happens to the pair between its start and the first step; all but the destruction is
    /// undone just before frame 6.
    /// </summary>
    public enum Interlude { None, InactiveThroughDeadline, ParentInactiveThroughDeadline, TimeScaleZeroForAWhile, OwnerDestroyed }

    [Theory]
    [InlineData(1f, 0.3f, Interlude.None, 4)]                            // 0.3, 0.6, 0.9 wait; 1.2 calls back
    [InlineData(1f, 0.1f, Interlude.None, 10)]                           // ten steps of 0.1 just under 1 still call back
    [InlineData(0f, 0.5f, Interlude.None, 1)]                            // no wait still waits for the next frame
    [InlineData(0.5f, 0.25f, Interlude.InactiveThroughDeadline, 6)]      // off for frames 1-5: expired, ends on the first frame back
    [InlineData(0.5f, 0.25f, Interlude.ParentInactiveThroughDeadline, 6)]
    [InlineData(0.5f, 0.25f, Interlude.TimeScaleZeroForAWhile, 7)]       // frames 1-5 add no game time
    [InlineData(0.5f, 0.25f, Interlude.OwnerDestroyed, -1)]
    public void A_timer_calls_back_on_the_frame_a_waiting_routine_resumes(float seconds, float dt, Interlude interlude, int expectedFrame)
    {
        var parent = _host.CreateObject("parent");
        var obj = parent.CreateChild("o");
        var owner = obj.AddComponent<Owner>();
        Both(owner, seconds);
        switch (interlude)
        {
            case Interlude.InactiveThroughDeadline: obj.SetActive(false); break;
            case Interlude.ParentInactiveThroughDeadline: parent.SetActive(false); break;
            case Interlude.TimeScaleZeroForAWhile: _host.Time.TimeScale = 0f; break;
            case Interlude.OwnerDestroyed: obj.Destroy(); break;
        }
        // Ends once both have called back. With a destroyed owner nothing is logged, so all 30
        // frames run and give a wrong callback time to appear.
        for (var frame = 1; frame <= 30 && _log.Count < 2; frame++)
        {
            // Undone before the step, so frame 6 already counts. An inactive owner's deadline
            // passed in frame 2 and it calls back now; after a time scale of 0, frames 6 and 7
            // first have to supply 0.25 each, which gives frame 7.
            if (frame == 6)
            {
                obj.SetActive(true);
                parent.SetActive(true);
                _host.Time.TimeScale = 1f;
            }
            _host.Step(dt);
        }

        string[] expected = expectedFrame < 0 ? [] : ["routine " + expectedFrame, "timer " + expectedFrame];
        Assert.Equal(expected, _log);
        // No timer may stay behind as waiting, including one whose owner was destroyed before it
        // could call back.
        Assert.Equal(0, _host.Routines.TimerCount);
    }

    [Fact]
    public void A_stopped_timer_never_calls_back_and_its_stale_handle_cannot_stop_the_slots_next_timer()
    {
        var owner = _host.CreateObject("o").AddComponent<Owner>();
        var first = owner.StartTimer(0.5f, () => _log.Add("first"));
        owner.StopTimer(first);
        var second = owner.StartTimer(0.5f, () => _log.Add("second"));

        // The handle belongs to a timer already stopped. If it were matched by slot alone, it
        // would cancel the second timer; the default handle below must not match that timer
        // either.
        owner.StopTimer(first);
        owner.StopTimer(default);
        _host.RunFor(1f, 0.25f);

        Assert.Equal(["second"], _log);
        Assert.False(_host.Routines.IsTimerWaiting(first));
        Assert.False(_host.Routines.IsTimerWaiting(second));
    }

    [Fact]
    public void A_timer_started_from_a_callback_waits_for_its_own_deadline_and_a_throwing_callback_leaves_the_others()
    {
        var owner = _host.CreateObject("o").AddComponent<Owner>();
        // The exception arises inside Step, which must swallow it and still serve the other timer
        // in frame 1.
        owner.StartTimer(0f, () => throw new InvalidOperationException("boom"));
        owner.StartTimer(0f, () =>
        {
            _log.Add("first " + _host.Time.FrameCount);
            // Even with zero seconds the new timer waits for frame 2. Were it served in the frame
            // that started it, a callback that restarts itself could keep one frame going forever.
            owner.StartTimer(0f, () => _log.Add("again " + _host.Time.FrameCount));
        });

        _host.Step();
        _host.Step();

        Assert.Equal(["first 1", "again 2"], _log);
    }

    [Fact]
    public void Restarting_a_timer_with_one_delegate_allocates_nothing()
    {
        var owner = _host.CreateObject("o").AddComponent<Owner>();
        Action elapsed = () => { };
        // A first start, step and stop come before the measurement, so that one-time allocations
        // on this path are not counted.
        var timer = owner.StartTimer(0.1f, elapsed);
        _host.Step(0.05f);
        owner.StopTimer(timer);

        // Counts this thread's allocations only, so tests running on other threads do not disturb
        // the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            timer = owner.StartTimer(0.1f, elapsed);
            // Stopping in each pass frees the timer before the next start; a hundred waiting at
            // once could make the storage grow.
            owner.StopTimer(timer);
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, bytes);
    }
}
