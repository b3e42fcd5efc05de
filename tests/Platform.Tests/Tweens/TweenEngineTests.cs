/*
 * Checks the engine-wide operations on tweens: ending them with their owner, and pausing, playing,
 * counting or killing them by id, by target or all together. Tests create several tweens that
 * differ in one tag, apply an operation, and look at both the returned count and the untouched
 * tweens. Values and callbacks are captured by lambdas, and the engine is new for each test case.
 */
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class TweenEngineTests
{
    private readonly TweenEngine _engine = new();

    /// <summary>
    /// An owner whose life the test ends by clearing IsAlive.
    /// </summary>
    private sealed class Lifetime : Platform.Hosting.ILifetime
    {
        public bool IsAlive { get; set; } = true;
    }

    [Fact]
    public void A_tween_dies_with_its_owner_playing_or_paused_without_completing()
    {
        var owner = new Lifetime();
        float moving = 0f, paused = 0f;
        var log = new List<string>();
        _engine.To(() => moving, v => moving = v, 1f, 1f).SetEase(Ease.Linear).SetOwner(owner)
            .OnComplete(() => log.Add("complete")).OnKill(() => log.Add("killed"));
        _engine.To(() => paused, v => paused = v, 1f, 1f).SetOwner(owner).SetAutoPlay(false).OnKill(() => log.Add("paused killed"));
        var free = _engine.To(() => 0f, _ => { }, 1f, 1f);
        _engine.Update(0.25f);

        owner.IsAlive = false;
        // The owner is checked before movement, so the value stays at 0.25 instead of reaching
        // 0.5. The paused tween is killed as well, although it was not being advanced, and the
        // tween without an owner is the one still counted.
        _engine.Update(0.25f);

        Assert.Equal(0.25f, moving, 4);
        Assert.Equal(["killed", "paused killed"], log);
        Assert.True(free.IsActive);
        Assert.Equal(1, _engine.ActiveCount);
    }

    [Fact]
    public void Pausing_an_id_stops_only_its_tweens_until_played_again()
    {
        float world = 0f, ui = 0f;
        _engine.To(() => world, v => world = v, 1f, 1f).SetEase(Ease.Linear).SetId("Gameplay");
        _engine.To(() => ui, v => ui = v, 1f, 1f).SetEase(Ease.Linear).SetId("UI");

        Assert.Equal(1, _engine.Pause("Gameplay"));
        _engine.Update(0.5f);
        Assert.Equal((0f, 0.5f), (world, ui));

        // Playing resumes from where the tween stood: the 0.5 seconds spent paused are not made
        // up, so the next 0.25 gives 0.25.
        _engine.Play("Gameplay");
        _engine.Update(0.25f);
        Assert.Equal(0.25f, world, 4);
        Assert.Equal(0.75f, ui, 4);
    }

    [Fact]
    public void Kill_by_id_spares_other_ids_and_kill_target_spares_other_targets()
    {
        var target = new object();
        var value = 0f;
        // The tags are arranged so that each kill matches one tween: a by its id, b by its target.
        // Tween c has a different target object and no id, so it survives both.
        var a = _engine.To(() => value, _ => { }, 1f, 1f).SetId("Gameplay");
        var b = _engine.To(() => value, _ => { }, 1f, 1f).SetId("UI").SetTarget(target);
        var c = _engine.To(() => value, _ => { }, 1f, 1f).SetTarget(new object());

        Assert.Equal(1, _engine.Kill("Gameplay"));
        Assert.True(_engine.IsTweening(target));
        Assert.Equal(1, _engine.KillTarget(target));

        Assert.False(a.IsActive);
        Assert.False(b.IsActive);
        Assert.True(c.IsActive);
        Assert.False(_engine.IsTweening("UI"));
        Assert.Equal(1, _engine.ActiveCount);
    }

    [Fact]
    public void Kill_all_kills_every_tween_without_completing_it()
    {
        var completed = 0;
        _engine.To(() => 0f, _ => { }, 1f, 1f).SetId("UI").OnComplete(() => completed++);
        _engine.Sequence().AppendInterval(1f).OnComplete(() => completed++);

        // The count covers a plain tween and a sequence. The update afterwards would complete both
        // if either were still running.
        Assert.Equal(2, _engine.KillAll());
        _engine.Update(2f);

        Assert.Equal(0, completed);
        Assert.Equal(0, _engine.ActiveCount);
    }

    [Fact]
    public void Tweens_inside_a_sequence_follow_the_sequence_not_the_engine()
    {
        var value = 0f;
        var inner = _engine.To(() => value, v => value = v, 1f, 1f).SetId("Gameplay");
        _engine.Sequence().Append(inner).SetId("UI");

        // Once appended, the tween is no longer found by its own id and is not counted separately;
        // the sequence is the one active entry. The pause therefore matches nothing and the value
        // still reaches 1.
        Assert.Equal(0, _engine.Pause("Gameplay"));
        Assert.Equal(1, _engine.ActiveCount);
        _engine.Update(2f);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void A_paused_tween_made_with_autoplay_off_waits_for_play()
    {
        var value = 0f;
        var tween = _engine.To(() => value, v => value = v, 1f, 1f).SetAutoPlay(false);

        // Time that passes before Play is not saved up, so the tween needs a full second after it.
        _engine.Update(1f);
        Assert.Equal(0f, value);
        tween.Play();
        _engine.Update(1f);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void The_capacity_hint_changes_nothing_observable()
    {
        _engine.SetCapacity(500, 350);
        var value = 0f;
        _engine.To(() => value, v => value = v, 1f, 1f);
        _engine.Update(1f);
        Assert.Equal(1f, value);
    }
}
