/*
 * Feeds the engine NaN, negative and infinite times and checks that tweens still end, stay put or
 * keep finite values. Bad durations, delays and positions act as zero, bad frame times are
 * ignored, and an infinite frame must return.
 */
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class TweenInputGuardTests
{
    private readonly TweenEngine _engine = new();

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void A_bad_duration_makes_an_instant_tween_even_when_endless(float duration)
    {
        var value = 0f;
        // Endless looping over a zero duration would never use up the frame, so such a tween ends
        // at once at its end value.
        var tween = _engine.To(() => value, v => value = v, 1f, duration).SetLoops(-1);

        _engine.Update(0.1f);

        Assert.Equal(1f, value);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-5f)]
    public void A_bad_frame_time_moves_nothing(float deltaTime)
    {
        var value = 0f;
        _engine.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);

        _engine.Update(deltaTime);
        // Exactly 0.5 afterwards shows that the bad step left no trace in the elapsed time.
        _engine.Update(0.5f);

        Assert.Equal(0.5f, value, 4);
    }

    [Fact]
    public void An_endless_frame_ends_finite_tweens_and_does_not_hang_on_endless_ones()
    {
        float finite = 0f, endless = 0f;
        var steps = 0;
        _engine.To(() => finite, v => finite = v, 1f, 1f).SetLoops(3, LoopType.Yoyo);
        _engine.Sequence().AppendInterval(0.001f).AppendCallback(() => steps++).SetLoops(-1);
        _engine.To(() => endless, v => endless = v, 1f, 0.001f).SetLoops(-1);

        // Three yoyo passes finish forward, at 1. The endless sequence is cut off after 10000
        // cycles in this update.
        _engine.Update(float.PositiveInfinity);

        Assert.Equal(1f, finite);
        Assert.Equal(10000, steps);
    }

    [Fact]
    public void A_bad_delay_or_insert_time_counts_as_zero()
    {
        var calls = new List<string>();
        _engine.Sequence().InsertCallback(float.NaN, () => calls.Add("a")).AppendInterval(float.NegativeInfinity).SetDelay(float.NaN);

        _engine.Update(0f);

        Assert.Equal(new[] { "a" }, calls);
    }
}
