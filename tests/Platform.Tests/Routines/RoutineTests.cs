/*
 * Runs coroutines on a headless host and checks in which frame, and in which order, they resume,
 * pause, stop or end. The iterator helpers write to a shared CallLog, often with the host's frame
 * number, and each test advances time by Step, RunFor or RunUntil before comparing the log.
 * Starting a routine already runs it to its first yield, so entries can appear before any step.
 * Later tests cover the neighbours of routines: posted actions, delays, repeats and conditions.
 */
using System.Collections;
using Platform.Hosting;
using Platform.Routines;
using Platform.Scenes;
using Platform.Tests.Hosting;

namespace Platform.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CallLog _log = new();

    public void Dispose() => _host.Dispose();

    private sealed class Owner : Component;

    /// <summary>
    /// The "begin" entry comes before the first yield, so it is logged inside the call that starts
    /// the routine. Each later entry needs one resume, and the routine ends in the same resume as
    /// its last entry.
    /// </summary>
    private IEnumerator Frames(int count)
    {
        _log.Add("begin");
        for (var i = 0; i < count; i++)
        {
            yield return null;
            _log.Add("frame " + _host.Time.FrameCount);
        }
    }

    /// <summary>
    /// The caller builds the wait, so one iterator serves every kind of instruction; the logged
    /// frame is the one in which the wait let go.
    /// </summary>
    private IEnumerator AfterSeconds(WaitInstruction wait)
    {
        yield return wait;
        _log.Add($"resumed at {_host.Time.FrameCount}");
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_resumes_once_per_frame()
    {
        var routine = _host.StartRoutine(Frames(2));
        Assert.Equal(["begin"], _log.Entries);

        _host.Step();
        _host.Step();
        // Frames(2) has ended in the second step; this third one shows that an ended routine adds
        // nothing more.
        _host.Step();

        Assert.Equal(["begin", "frame 1", "frame 2"], _log.Entries);
        Assert.False(routine.IsRunning);
        Assert.False(routine.WasStopped);
    }

    [Theory]
    [InlineData(1f, 0.3f, 4)]     // 0.3, 0.6, 0.9 wait; 1.2 resumes
    [InlineData(1f, 0.1f, 10)]    // ten steps of 0.1 sum to just under 1 in floating point and must still resume
    [InlineData(0f, 0.5f, 1)]     // no wait still waits for the next frame
    public void WaitForSeconds_resumes_on_the_first_frame_at_or_past_the_deadline(float seconds, float dt, int expectedFrame)
    {
        _host.StartRoutine(AfterSeconds(new WaitForSeconds(seconds)));

        // Stops at the first log entry, so the frame number is that of the resume. The limit of 50
        // frames keeps a wait that never ends from hanging the test.
        _host.RunUntil(() => _log.Entries.Count > 0, maxFrames: 50, deltaTime: dt);

        Assert.Equal([$"resumed at {expectedFrame}"], _log.Entries);
    }

    [Fact]
    public void Scaled_waits_follow_the_time_scale_and_realtime_waits_ignore_it()
    {
        // With a scale of 0 game time stands still, so the scaled wait cannot reach 0.5 however
        // many frames pass. The four steps of 0.25 below are enough for the realtime one.
        _host.Time.TimeScale = 0f;
        var scaled = _host.StartRoutine(AfterSeconds(new WaitForSeconds(0.5f)));
        var realtime = _host.StartRoutine(AfterSeconds(new WaitForSecondsRealtime(0.5f)));

        _host.RunFor(1f, 0.25f);

        Assert.True(scaled.IsRunning);
        Assert.False(realtime.IsRunning);
    }

    [Fact]
    public void WaitUntil_and_WaitWhile_check_each_frame()
    {
        var flag = false;
        var until = _host.StartRoutine(AfterSeconds(new WaitUntil(() => flag)));
        // The negated condition makes this wait let go at the same moment as the WaitUntil above,
        // so both must resume in frame 3.
        var whileRoutine = _host.StartRoutine(AfterSeconds(new WaitWhile(() => !flag)));
        _host.Step();
        _host.Step();
        Assert.True(until.IsRunning);

        flag = true;
        _host.Step();

        Assert.False(until.IsRunning);
        Assert.False(whileRoutine.IsRunning);
        Assert.Equal(["resumed at 3", "resumed at 3"], _log.Entries);
    }

    [Fact]
    public void Nested_routines_run_to_their_end_before_the_parent_goes_on()
    {
        IEnumerator Parent()
        {
            _log.Add("parent start");
            // A bare iterator is yielded here and a started routine further down; the parent has
            // to wait for either. The nested one ends in frame 2 and the parent goes on within
            // that frame, which is why the second nested run logs "frame 3" and not "frame 4".
            yield return Frames(2);
            _log.Add("parent after nested");
            yield return _host.StartRoutine(Frames(1));
            _log.Add("parent end");
        }

        _host.StartRoutine(Parent());
        _host.RunFor(1f);

        Assert.Equal(["parent start", "begin", "frame 1", "frame 2", "parent after nested", "begin", "frame 3", "parent end"], _log.Entries);
    }

    [Fact]
    public void Stopping_a_routine_runs_its_finally_and_it_never_resumes()
    {
        IEnumerator Guarded()
        {
            try
            {
                while (true) yield return null;
            }
            finally
            {
                _log.Add("finally");
            }
        }

        var routine = _host.StartRoutine(Guarded());
        _host.Step();
        routine.Stop();
        // The second call must have no effect: the log below allows a single "finally".
        routine.Stop();
        _host.Step();

        Assert.Equal(["finally"], _log.Entries);
        Assert.True(routine.WasStopped);
    }

    [Fact]
    public void Routines_stop_with_their_owner_and_pause_while_its_object_is_inactive()
    {
        var obj = _host.CreateObject("o");
        var owner = obj.AddComponent<Owner>();
        var other = _host.CreateObject("p").AddComponent<Owner>();
        // A hundred frames are far more than the test steps through, so a routine that is no
        // longer running was stopped and did not end by itself.
        var routine = owner.StartRoutine(Frames(100));
        var kept = other.StartRoutine(Frames(100));

        obj.SetActive(false);
        _host.Step();
        // Both "begin" entries were logged by the two starts. Only these are compared, because the
        // other owner's routine stays active and adds its own frame entry.
        Assert.Equal(["begin", "begin"], _log.Entries.Take(2));
        var seenWhileInactive = _log.Entries.Count;
        obj.SetActive(true);
        _host.Step();
        Assert.True(_log.Entries.Count > seenWhileInactive);

        obj.Destroy();
        // Destruction takes effect during this step, and it stops the routine of that owner while
        // the other owner's keeps running.
        _host.Step();
        Assert.False(routine.IsRunning);
        Assert.True(routine.WasStopped);
        Assert.True(kept.IsRunning);

        // Takes effect at once, with no step before the check.
        other.StopAllRoutines();
        Assert.False(kept.IsRunning);
    }

    /// <summary>
    /// Yields before its first entry, so starting it logs nothing and every entry stands for one
    /// resumed frame.
    /// </summary>
    private IEnumerator Tagged(string tag)
    {
        while (true)
        {
            yield return null;
            _log.Add(tag);
        }
    }

    [Fact]
    public void A_routine_pauses_while_its_owner_or_an_ancestor_is_inactive_and_resumes_after()
    {
        var parent = _host.CreateObject("parent");
        var child = parent.CreateChild("child");
        child.AddComponent<Owner>().StartRoutine(Tagged("owned"));
        // Here the scene object itself is the owner, where the line above uses a component on it;
        // both kinds must pause and resume alike.
        _host.Routines.Start(Tagged("object"), child);

        child.SetActive(false);
        _host.Step();
        // The child's own flag is on again before the second step, so in that frame only its
        // inactive parent holds the routines back.
        child.SetActive(true);
        parent.SetActive(false);
        _host.Step();
        Assert.Empty(_log.Entries);

        parent.SetActive(true);
        _host.Step();
        Assert.Equal(["owned", "object"], _log.Entries);
    }

    [Fact]
    public void Routines_that_end_or_are_stopped_leave_the_others_running()
    {
        // ToArray makes the lazy query start each routine once; going over the query again would
        // start five more.
        var routines = Enumerable.Range(0, 5).Select(i => _host.StartRoutine(Tagged("r" + i))).ToArray();
        var ending = _host.StartRoutine(Frames(1));

        routines[0].Stop();
        _host.Step();
        // Stops a later routine before an earlier one, with running ones in between, so removal
        // must neither skip nor drop a neighbour. Of six routines three are stopped and one has
        // ended, which leaves r1 and r3.
        routines[4].Stop();
        routines[2].Stop();
        _host.Step();
        _log.Clear();
        _host.Step();

        Assert.Equal(2, _host.Routines.Count);
        Assert.False(ending.IsRunning);
        Assert.Equal(["r1", "r3"], _log.Entries.Order());
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ends()
    {
        using var capture = new LogCapture();
        IEnumerator Throws()
        {
            // Puts the exception into the next Step instead of the StartRoutine call. Step must
            // not let it through, or the test would fail there.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        var routine = _host.StartRoutine(Throws());
        _host.Step();

        Assert.False(routine.IsRunning);
        Assert.Contains(capture.Entries, e => e.Message.Contains("routine broke"));
    }

    [Fact]
    public void WaitForEndOfFrame_resumes_after_the_draw_of_the_same_frame()
    {
        IEnumerator EndOfFrame()
        {
            yield return null;
            // Resumed before the draw, so the count is still 0; the next entry comes within the
            // same Step, when the count has risen to 1.
            _log.Add("routine phase " + _host.NullBackend.DrawCount);
            yield return new WaitForEndOfFrame();
            _log.Add("end of frame " + _host.NullBackend.DrawCount);
        }

        _host.StartRoutine(EndOfFrame());
        _host.Step();

        Assert.Equal(["routine phase 0", "end of frame 1"], _log.Entries);
    }

    [Fact]
    public void Actions_posted_from_another_thread_run_next_frame_unless_their_owner_is_gone()
    {
        var owner = _host.CreateObject("o").AddComponent<Owner>();
        var gone = _host.CreateObject("g").AddComponent<Owner>();
        gone.SceneObject.Destroy();
        // Completes the destruction, so the owner is already gone when the thread posts for it.
        _host.Step();

        var thread = new Thread(() =>
        {
            _host.Scheduler.Post(() => _log.Add("kept"), owner);
            _host.Scheduler.Post(() => _log.Add("dropped"), gone);
        });
        thread.Start();
        // Waits until both posts are made. The log is still empty then, which shows that Post only
        // queues and leaves the running to the next Step.
        thread.Join();
        Assert.Empty(_log.Entries);

        _host.Step();

        Assert.Equal(["kept"], _log.Entries);
    }

    [Fact]
    public void Delay_repeat_and_when_run_later_and_stop_like_routines()
    {
        var owner = _host.CreateObject("o").AddComponent<Owner>();
        var flag = false;
        // With steps of 0.25 the delay of 0.5 is over in frame 2. The repeat first fires after
        // 0.25 in frame 1, then every 0.5, so in frame 3 and next in frame 5.
        _host.Routines.Delay(owner, 0.5f, () => _log.Add("delayed " + _host.Time.FrameCount));
        var repeat = _host.Routines.Repeat(owner, 0.25f, 0.5f, () => _log.Add("tick " + _host.Time.FrameCount));
        _host.Routines.When(null, () => flag, () => _log.Add("when " + _host.Time.FrameCount));

        _host.RunFor(1f, 0.25f);
        flag = true;
        // Stopped after frame 4, just before the tick due in frame 5, so that frame logs only the
        // condition, whose flag has now turned true.
        repeat.Stop();
        _host.RunFor(1f, 0.25f);

        Assert.Equal(["tick 1", "delayed 2", "tick 3", "when 5"], _log.Entries);
    }
}
