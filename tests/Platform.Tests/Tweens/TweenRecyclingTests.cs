/*
 * Follows recyclable tweens through their whole cycle: use, death, return to the engine, and reuse
 * by a later creation call. Identity checks show whether an object was handed out again,
 * RecycledCount shows how many are waiting, and Version and TweenHandle separate an old use from
 * the new one. A dead tween goes back during an Update, not at the moment it is killed.
 */
using Platform.Tweens;

namespace Platform.Tests.Tweens;

/// <summary>Recyclable tweens: what goes back to the engine, when, in what state, and what a stale hold can still do.</summary>
public class TweenRecyclingTests
{
    private readonly TweenEngine _engine = new();

    /// <summary>
    /// SetRecyclable is called on the sequence alone, yet the nested tween goes back with it. The
    /// name and setter passed in show which use of the objects a callback or write belongs to.
    /// </summary>
    private Sequence Effect(List<string> log, string name, Action<float> set)
    {
        var sequence = _engine.Sequence().SetId("Gameplay").SetRecyclable();
        sequence.Append(_engine.To(() => 0f, set, 1f, 0.5f).SetEase(Ease.Linear));
        sequence.AppendCallback(() => log.Add(name + " end"));
        return sequence.OnComplete(() => log.Add(name + " complete")).OnKill(() => log.Add(name + " killed"));
    }

    [Fact]
    public void A_completed_recyclable_sequence_and_its_tween_are_handed_out_again_as_new_and_a_stale_handle_is_dead()
    {
        var log = new List<string>();
        float first = 0f, second = 0f;
        var sequence = Effect(log, "first", v => first = v);
        var nested = (ValueTween<float>)sequence.ItemTween(0)!;
        var stale = new TweenHandle(sequence);
        // 0.6 seconds passes the 0.5-second end. The sequence and its nested tween both return,
        // hence a count of 2.
        _engine.Update(0.6f);
        Assert.Equal(["first end", "first complete", "first killed"], log);
        Assert.Equal(1f, first);
        Assert.False(stale.IsActive);
        Assert.Equal(2, _engine.RecycledCount);

        var again = Effect(log, "second", v => second = v);
        Assert.Same(sequence, again);
        Assert.Same(nested, again.ItemTween(0));
        Assert.Equal(0, _engine.RecycledCount);
        Assert.False(stale.IsCurrent);
        // The handle remembers the earlier use, so this kill must not touch the sequence now
        // running in the same object.
        stale.Kill();
        Assert.True(again.IsActive);
        Assert.Null(again.Target);
        Assert.Equal(0.5f, again.Duration);

        _engine.Update(0.25f);
        Assert.Equal(0.5f, second, 4);
        // The first setter must be gone from the reused tween, otherwise this would have been
        // overwritten with 0.5.
        Assert.Equal(1f, first);
        Assert.Equal(1, _engine.Kill("Gameplay"));
        Assert.Equal(["first end", "first complete", "first killed", "second killed"], log);
        // The kill happened between updates, so a step of zero time is needed before the two
        // objects are back.
        _engine.Update(0f);
        Assert.Equal(2, _engine.RecycledCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_tweens_asked_to_be_recycled_go_back_and_none_in_the_frame_it_died(bool recyclable)
    {
        var tween = _engine.To(() => 0f, _ => { }, 1f, 0.1f);
        if (recyclable) tween.SetRecyclable();
        ValueTween<float>? madeInItsCallback = null;
        // The callback asks for a tween while its own is finishing. It must get a different
        // object, since reuse in that frame would overwrite a tween still being processed.
        tween.OnComplete(() => madeInItsCallback = _engine.To(() => 0f, _ => { }, 1f, 1f));
        _engine.Update(0.2f);

        Assert.NotSame(tween, madeInItsCallback);
        Assert.False(tween.IsActive);
        // Recycling resets the completion flag: a kept tween reports true, a recycled one false.
        Assert.True(tween.IsComplete != recyclable);
        var next = _engine.To(() => 0f, _ => { }, 1f, 1f);
        Assert.Equal(recyclable, ReferenceEquals(tween, next));
        Assert.Equal(recyclable ? 1 : 0, tween.Version);
    }

    [Fact]
    public void A_kill_by_id_from_a_kill_callback_of_a_kill_by_id_reaches_both_groups()
    {
        var log = new List<string>();
        _engine.To(() => 0f, _ => { }, 1f, 1f).SetId("a").OnKill(() =>
        {
            log.Add("a");
            log.Add("b count " + _engine.Kill("b"));
        });
        _engine.To(() => 0f, _ => { }, 1f, 1f).SetId("b").OnKill(() => log.Add("b"));
        _engine.To(() => 0f, _ => { }, 1f, 1f).SetId("a").OnKill(() => log.Add("a2"));

        // The first kill callback runs a second kill before the outer loop is done. "b" is logged
        // before its count, then the outer kill goes on to "a2" and still returns its own 2.
        Assert.Equal(2, _engine.Kill("a"));
        Assert.Equal(["a", "b", "b count 1", "a2"], log);
        Assert.Equal(0, _engine.ActiveCount);
    }
}
