/*
 * Checks single value tweens: when the start is read, how delay, easing and loops map time to a
 * value, in what order callbacks fire, and that the end value is hit exactly. Tests mostly use
 * linear easing so that intermediate values follow from simple proportion, and leave the default
 * easing where the end alone matters. Captured locals play the part of the animated property, read
 * by the getter and written by the setter.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class ValueTweenTests
{
    private readonly TweenEngine _engine = new();

    [Fact]
    public void A_float_tween_reads_its_start_on_the_first_update_and_ends_exactly_at_the_end_value()
    {
        var value = 2f;
        var tween = _engine.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear);
        value = 4f; // changed before the first update: the tween starts from here

        // The range is 4 to 10, so 0.25 seconds gives 4 + 6 × 0.25 = 5.5 and 0.75 gives 8.5. The
        // last step overshoots to 1.01 and must be clamped, which is why that comparison has no
        // tolerance.
        _engine.Update(0.25f);
        Assert.Equal(5.5f, value, 4);
        _engine.Update(0.5f);
        Assert.Equal(8.5f, value, 4);
        _engine.Update(0.26f);
        Assert.Equal(10f, value);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Nothing_changes_before_the_delay_has_passed()
    {
        var value = 0f;
        var started = 0;
        _engine.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started++);

        _engine.Update(0.4f);
        Assert.Equal(0f, value);
        Assert.Equal(0, started);
        // The clock reaches 1.0, of which 0.5 is delay: the step first uses up the remaining 0.1
        // and then moves the tween by 0.5. OnStart fires when the delay ends, not when the tween
        // is created.
        _engine.Update(0.6f); // 0.1 past the delay... plus 0.5 more
        Assert.Equal(1, started);
        Assert.Equal(0.5f, value, 4);
    }

    [Fact]
    public void Completion_fires_on_complete_then_on_kill()
    {
        var log = new List<string>();
        var value = 0f;
        _engine.To(() => value, v => value = v, 1f, 0.1f)
            .OnUpdate(() => log.Add("update"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));

        // A single step covers the whole tween, so OnUpdate fires once, for the final value,
        // before completion. The tween has left the active count by the time Update returns.
        _engine.Update(1f);

        Assert.Equal(new[] { "update", "complete", "kill" }, log);
        Assert.Equal(0, _engine.ActiveCount);
    }

    /// <summary>
    /// At 1.5 both loop types give 0.5; the rows at 1.25 tell them apart, 0.25 after a restart
    /// against 1 - 0.25 = 0.75 on the way back. At 2.25 the yoyo is in its third pass and moving
    /// forward again.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 0.5f)]
    [InlineData(LoopType.Yoyo, 1.5f, 0.5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 0.75f)]
    [InlineData(LoopType.Restart, 1.25f, 0.25f)]
    [InlineData(LoopType.Yoyo, 2.25f, 0.25f)]
    public void Loops_restart_or_run_back(LoopType loopType, float time, float expected)
    {
        var value = 0f;
        _engine.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(3, loopType);

        _engine.Update(time);

        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void A_finite_loop_count_ends_on_the_last_cycle_s_end_value_and_counts_step_completions()
    {
        var value = 0f;
        var steps = 0;
        // Two yoyo passes end where they began, so the final value is 0 and not the target 1.
        // OnStepComplete counts both passes, including the last, even within one long step.
        var tween = _engine.To(() => value, v => value = v, 1f, 1f).SetLoops(2, LoopType.Yoyo).OnStepComplete(() => steps++);

        _engine.Update(10f);

        Assert.Equal(0f, value);
        Assert.Equal(2, steps);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void An_endless_loop_keeps_playing()
    {
        var value = 0f;
        var tween = _engine.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(-1);

        // Nine steps of 0.5 make 4.5 seconds: four finished cycles and half of the fifth.
        for (var i = 0; i < 9; i++) _engine.Update(0.5f);

        Assert.True(tween.IsActive);
        Assert.Equal(4, tween.CompletedLoops);
        Assert.Equal(0.5f, value, 4);
    }

    [Fact]
    public void Independent_tweens_move_on_unscaled_time()
    {
        float scaled = 0f, unscaled = 0f;
        _engine.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        _engine.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);

        // The first argument is scaled time, the second unscaled. SetUpdate(true) makes a tween
        // follow the second, so it moves while scaled time stands still, as in a paused game.
        _engine.Update(0f, 0.5f);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 4);
    }

    [Fact]
    public void Vector_colour_and_rotation_tweens_reach_their_end_values()
    {
        var v2 = Vector2.Zero;
        var v3 = Vector3.Zero;
        var colour = Color.Black;
        var rotation = Quaternion.Identity;
        var end = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        _engine.To(() => v2, v => v2 = v, new Vector2(3, 4), 1f);
        _engine.To(() => v3, v => v3 = v, new Vector3(1, 2, 3), 1f);
        // The colour is the one value checked midway, so it alone needs linear easing. Half of 255
        // is 127.5, which is expected to round up to 128.
        _engine.To(() => colour, v => colour = v, Color.White, 1f).SetEase(Ease.Linear);
        _engine.To(() => rotation, v => rotation = v, end, 1f);

        _engine.Update(0.5f);
        Assert.Equal(new Color(128, 128, 128), colour);
        _engine.Update(0.5f);

        Assert.Equal(new Vector2(3, 4), v2);
        Assert.Equal(new Vector3(1, 2, 3), v3);
        Assert.Equal(Color.White, colour);
        Assert.Equal(end, rotation);
    }

    [Fact]
    public void From_fixes_the_start_value_at_once()
    {
        var value = 5f;
        // From writes 0 through the setter before any update and fixes it as the start, so the
        // earlier 5 plays no part in the movement.
        _engine.To(() => value, v => value = v, 1f, 1f).From(0f).SetEase(Ease.Linear);
        Assert.Equal(0f, value);

        _engine.Update(0.5f);

        Assert.Equal(0.5f, value, 4);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_tween_completes()
    {
        var value = 0f;
        var completed = false;
        using var log = new LogCapture();
        // The exception from OnUpdate must not escape Update or stop the tween. It is written to
        // the log, where the capture finds its message, and OnComplete still runs.
        _engine.To(() => value, v => value = v, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom")).OnComplete(() => completed = true);

        _engine.Update(2f);

        Assert.True(completed);
        Assert.Contains(log.Entries, e => e.Contains("boom"));
    }
}
