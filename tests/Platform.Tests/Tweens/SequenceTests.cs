/*
 * Checks how sequences order, time, loop, nest and end their items when a TweenEngine drives them.
 * A test builds a sequence fluently, advances the engine's clock with explicit Update steps, then
 * compares the captured variables and the text collected in _log with hand-computed results. xUnit
 * creates a new instance of the class for each test case, so the engine and the log start empty.
 * Sequences do not move between updates, so the size and order of the Update calls are part of
 * what is being tested.
 */
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class SequenceTests
{
    private readonly TweenEngine _engine = new();
    private readonly List<string> _log = new();

    /// <summary>
    /// Linear easing makes progress equal to elapsed time over duration, so expected values can be
    /// worked out by hand: 0 to 1 over 1 second stands at 0.5 after 0.5 seconds.
    /// </summary>
    private ValueTween<float> Linear(Func<float> get, Action<float> set, float end, float duration) =>
        _engine.To(get, set, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void A_sequence_does_nothing_while_it_is_built_and_starts_on_the_next_update()
    {
        var value = 0f;
        var sequence = _engine.Sequence()
            .AppendCallback(() => _log.Add("start"))
            .Append(Linear(() => value, v => value = v, 1f, 1f));

        Assert.Empty(_log);
        Assert.False(sequence.IsStarted);

        // One update both starts the sequence, which runs the callback at time 0, and spends its
        // full 0.5 seconds on the tween.
        _engine.Update(0.5f);

        Assert.Equal(new[] { "start" }, _log);
        Assert.Equal(0.5f, value, 4);
    }

    [Fact]
    public void A_sequence_made_during_an_update_waits_for_the_following_update()
    {
        var ran = false;
        // The outer callback runs inside the first Update and creates the inner sequence there.
        // The engine must not advance a newcomer in the same pass, so the flag stays false until
        // the second Update.
        _engine.Sequence().AppendCallback(() => _engine.Sequence().AppendCallback(() => ran = true));

        _engine.Update(0.1f);
        Assert.False(ran);
        _engine.Update(0.1f);
        Assert.True(ran);
    }

    [Fact]
    public void An_empty_sequence_completes_on_its_first_update()
    {
        var sequence = _engine.Sequence().OnComplete(() => _log.Add("complete"));

        // With no items the duration is 0, so even a step of zero seconds reaches the end and
        // completes it.
        _engine.Update(0f);

        Assert.Equal(new[] { "complete" }, _log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Callbacks_at_the_same_time_run_in_insertion_order()
    {
        // The times are given out of order on purpose: 0.2 must run before 0.5, while the three
        // entries at 0.5 keep the order in which they were inserted.
        _engine.Sequence()
            .InsertCallback(0.5f, () => _log.Add("a"))
            .InsertCallback(0.2f, () => _log.Add("early"))
            .InsertCallback(0.5f, () => _log.Add("b"))
            .InsertCallback(0.5f, () => _log.Add("c"));

        _engine.Update(1f);

        Assert.Equal(new[] { "early", "a", "b", "c" }, _log);
    }

    [Fact]
    public void A_large_step_passes_every_callback_in_order_and_ends_exactly_at_the_end_values()
    {
        float x = 0f, y = 0f;
        // The items sit end to end: x from 0 to 1, a gap to 1.5, y to 1.8. The callback at 1 must
        // still see y as 0, although the single 100-second step covers the whole timeline. OutBack
        // overshoots its target on the way, so an exact 3 shows that the end value itself is
        // written last.
        var sequence = _engine.Sequence()
            .Append(Linear(() => x, v => x = v, 10f, 1f).OnComplete(() => _log.Add($"x done {x}")))
            .AppendCallback(() => _log.Add($"after x, y={y}"))
            .AppendInterval(0.5f)
            .Append(_engine.To(() => y, v => y = v, 3f, 0.3f).SetEase(Ease.OutBack))
            .AppendCallback(() => _log.Add($"end y={y}"))
            .OnComplete(() => _log.Add("sequence complete"));

        _engine.Update(100f);

        Assert.Equal(new[] { "x done 10", "after x, y=0", "end y=3", "sequence complete" }, _log);
        Assert.Equal(10f, x);
        Assert.Equal(3f, y);
        Assert.Equal(1.8f, sequence.Duration, 4);
    }

    [Fact]
    public void A_killed_sequence_runs_none_of_its_remaining_callbacks()
    {
        // Declared before the chain so that the callback can capture it. The assignment is
        // finished by the time an Update runs the callback, which is why the null-forgiving call
        // holds.
        Sequence? sequence = null;
        sequence = _engine.Sequence()
            .AppendCallback(() => _log.Add("one"))
            .AppendInterval(1f)
            .AppendCallback(() => { _log.Add("two"); sequence!.Kill(); })
            .AppendCallback(() => _log.Add("three"))
            .AppendInterval(1f)
            .AppendCallback(() => _log.Add("four"))
            .OnComplete(() => _log.Add("complete"))
            .OnKill(() => _log.Add("killed"));

        _engine.Update(0.5f);
        // This step passes 1 second, where "two" kills the sequence. "three" lies at that same
        // time and "four" at 2 seconds, yet neither runs, and OnKill fires without OnComplete.
        _engine.Update(5f);
        _engine.Update(5f);

        Assert.Equal(new[] { "one", "two", "killed" }, _log);
    }

    [Fact]
    public void Killing_a_sequence_from_outside_stops_it_where_it_is()
    {
        var value = 0f;
        _engine.Sequence()
            .Append(Linear(() => value, v => value = v, 1f, 1f))
            .AppendCallback(() => _log.Add("end"))
            .SetId("UI");

        _engine.Update(0.5f);
        // Kill returns how many tweens it ended. Without the completion argument the value stays
        // at 0.5 and the callback at 1 second is dropped.
        Assert.Equal(1, _engine.Kill("UI"));
        _engine.Update(5f);

        Assert.Equal(0.5f, value, 4);
        Assert.Empty(_log);
    }

    [Fact]
    public void Killing_with_completion_jumps_to_the_end_and_fires_on_complete_only()
    {
        var value = 0f;
        _engine.Sequence()
            .Append(Linear(() => value, v => value = v, 1f, 1f))
            .AppendCallback(() => _log.Add("inner"))
            .OnComplete(() => _log.Add("complete"))
            .SetId("Gameplay");

        _engine.Update(0.2f);
        // Completing through Kill writes the end value and calls OnComplete, but the sequence's
        // own callbacks that were still ahead, here "inner", are skipped.
        _engine.Kill("Gameplay", complete: true);

        Assert.Equal(1f, value);
        Assert.Equal(new[] { "complete" }, _log);
    }

    [Fact]
    public void Join_plays_with_the_previous_item_and_insert_places_at_a_time()
    {
        float a = 0f, b = 0f, c = 0f;
        // Join shares the start time of the item before it, so a and b both begin at 0, while c is
        // placed at 2 regardless of what precedes it. The duration is the latest end, 2 + 1 = 3.
        // After 2.5 seconds c is halfway.
        var sequence = _engine.Sequence()
            .Append(Linear(() => a, v => a = v, 1f, 1f))
            .Join(Linear(() => b, v => b = v, 1f, 0.5f))
            .Insert(2f, Linear(() => c, v => c = v, 1f, 1f));

        _engine.Update(0.5f);
        Assert.Equal((0.5f, 1f, 0f), (a, b, c));
        _engine.Update(2f);
        Assert.Equal(0.5f, c, 4);
        Assert.Equal(3f, sequence.Duration);
    }

    [Fact]
    public void Prepend_interval_moves_everything_back()
    {
        // The interval goes in front of what is already there, moving the callback from 0 to 1
        // second. It is therefore silent at 0.9 and has run at 1.1.
        var sequence = _engine.Sequence()
            .AppendCallback(() => _log.Add("a"))
            .PrependInterval(1f);

        _engine.Update(0.9f);
        Assert.Empty(_log);
        _engine.Update(0.2f);
        Assert.Equal(new[] { "a" }, _log);
        Assert.Equal(1f, sequence.Duration);
    }

    [Fact]
    public void A_nested_tween_s_delay_is_part_of_its_slot()
    {
        var value = 0f;
        // The slot is 0.5 of delay plus 1 of movement, 1.5 in total. At 0.75 the tween has been
        // moving for 0.25.
        var sequence = _engine.Sequence().Append(Linear(() => value, v => value = v, 1f, 1f).SetDelay(0.5f));

        _engine.Update(0.75f);

        Assert.Equal(0.25f, value, 4);
        Assert.Equal(1.5f, sequence.Duration);
    }

    [Fact]
    public void A_nested_tween_reads_its_start_value_when_the_sequence_reaches_it()
    {
        var value = 0f;
        // Both tweens are built while value is 0. The second must start from the 10 left by the
        // first, giving 15 halfway through; a start read at build time would give 10.
        _engine.Sequence()
            .Append(Linear(() => value, v => value = v, 10f, 1f))
            .Append(Linear(() => value, v => value = v, 20f, 1f));

        _engine.Update(1.5f);

        Assert.Equal(15f, value, 4);
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_tweens_and_repeats_its_callbacks()
    {
        var value = 0f;
        _engine.Sequence()
            .AppendCallback(() => _log.Add("start"))
            .Append(Linear(() => value, v => value = v, 1f, 1f))
            .SetLoops(3);

        // 1.5 seconds is halfway through the second of three one-second cycles, so the value has
        // gone back to 0 and climbed to 0.5 again. The next step overshoots the end and leaves the
        // last cycle's end value.
        _engine.Update(1.5f);
        Assert.Equal(0.5f, value, 4);
        _engine.Update(10f);

        Assert.Equal(1f, value);
        Assert.Equal(3, _log.Count);
    }

    [Fact]
    public void A_yoyo_sequence_runs_back_to_its_start()
    {
        var value = 0f;
        var sequence = _engine.Sequence().Append(Linear(() => value, v => value = v, 1f, 1f)).SetLoops(2, LoopType.Yoyo);

        // 0.25 into the backward pass the value is 1 - 0.25 = 0.75. The second update takes the
        // clock past 2 seconds, so the sequence finishes at its start value.
        _engine.Update(1.25f);
        Assert.Equal(0.75f, value, 4);
        _engine.Update(1f);

        Assert.Equal(0f, value, 4);
        Assert.False(sequence.IsActive);
    }

    [Theory]
    [InlineData(2, new[] { "start", "end", "start" })]
    [InlineData(3, new[] { "start", "end", "start", "end" })]
    public void A_yoyo_sequence_runs_callbacks_once_per_pass_with_no_repeat_at_the_turn(int loops, string[] expected)
    {
        // A turn belongs to both passes but fires its callback once: "end" at 1 second, "start" at
        // 2, and with three loops "end" again at 3. Steps of 0.25 are exact in binary, so updates
        // land right on the turns, where a double call would be easiest to cause.
        _engine.Sequence()
            .AppendCallback(() => _log.Add("start"))
            .AppendInterval(1f)
            .AppendCallback(() => _log.Add("end"))
            .SetLoops(loops, LoopType.Yoyo);

        for (var i = 0; i < 40; i++) _engine.Update(0.25f);

        Assert.Equal(expected, _log);
    }

    [Fact]
    public void A_restarting_sequence_runs_its_start_callback_at_every_cycle_even_in_one_long_step()
    {
        // Unlike a yoyo turn, a restart jumps from the end back to time 0, so both boundary
        // callbacks run in each of the three cycles.
        _engine.Sequence().AppendCallback(() => _log.Add("start")).AppendInterval(1f).AppendCallback(() => _log.Add("end")).SetLoops(3);

        _engine.Update(100f);

        Assert.Equal(new[] { "start", "end", "start", "end", "start", "end" }, _log);
    }

    [Fact]
    public void A_started_sequence_refuses_new_items()
    {
        var sequence = _engine.Sequence().AppendInterval(1f);
        _engine.Update(0.1f);

        // The first update has started the sequence. The append is ignored without an exception,
        // leaving the duration at 1 and the callback unrun.
        sequence.AppendCallback(() => _log.Add("late"));
        _engine.Update(5f);

        Assert.Empty(_log);
        Assert.Equal(1f, sequence.Duration);
    }

    [Fact]
    public void A_tween_already_in_a_sequence_cannot_join_another()
    {
        var value = 0f;
        var tween = Linear(() => value, v => value = v, 1f, 1f);
        // The first Append sets the tween's Parent. The second sequence then declines it and keeps
        // a duration of 0, so one tween is not driven by two clocks.
        var first = _engine.Sequence().Append(tween);
        var second = _engine.Sequence().Append(tween);

        Assert.Same(first, tween.Parent);
        Assert.Equal(0f, second.Duration);
    }

    [Fact]
    public void Nested_sequences_play_inside_their_parent()
    {
        // Appending hands the inner sequence to the outer one's clock. Its callback at 1 second
        // coincides with "outer end" and must come first, since the inner item has to finish
        // before what follows it.
        var inner = _engine.Sequence().AppendInterval(1f).AppendCallback(() => _log.Add("inner"));
        _engine.Sequence().AppendCallback(() => _log.Add("outer start")).Append(inner).AppendCallback(() => _log.Add("outer end"));

        _engine.Update(0.5f);
        Assert.Equal(new[] { "outer start" }, _log);
        _engine.Update(0.6f);
        Assert.Equal(new[] { "outer start", "inner", "outer end" }, _log);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_delay()
    {
        var calls = 0;
        _engine.DelayedCall(1f, () => calls++);

        _engine.Update(0.99f);
        Assert.Equal(0, calls);
        // The clock goes from 0.99 to 5.99, past the one-second delay. The further update after it
        // would expose a call that repeats.
        _engine.Update(5f);
        _engine.Update(5f);
        Assert.Equal(1, calls);
    }
}
