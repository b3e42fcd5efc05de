/*
 * Checks how a clip player moves its clip states forward, fires their events and blends between
 * them. The constructor gives the player a looping walk and a shorter pay clip, and records fired
 * event names in a list that the tests compare in order. Tests start clips with Play, CrossFade or
 * a state's Enabled switch, then drive time through the headless host in chosen steps. Expected
 * times and events follow from the step sizes, so changing a step can change which events share a
 * frame.
 */
using Platform.Animation;
using Platform.Hosting;

namespace Platform.Tests.Animation;

public sealed class ClipAnimationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ClipAnimation _animation;
    private readonly List<string> _events = new();

    public ClipAnimationTests()
    {
        _animation = _host.CreateObject("man").AddComponent<ClipAnimation>();
        // Walk lasts 1 second, loops and has events at 0 and 0.5; pay lasts 0.8 seconds with one
        // event at 0.4. The expected numbers in the tests below rest on these values.
        _animation.AddClip(new AnimationClip("walk", 1f, WrapMode.Loop) { Events = [new(0f, "step_left"), new(0.5f, "step_right")] });
        _animation.AddClip(new AnimationClip("pay", 0.8f) { Events = [new(0.4f, "coin")] });
        // Subscribed before a test adds its own handler, so a name is already recorded when that
        // handler stops the player or replaces a clip.
        _animation.EventFired += (_, e) => _events.Add(e.Name);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Events_fire_when_playback_passes_them_and_loops_fire_them_again()
    {
        _animation.Play("walk");
        // Five steps of 0.25 pass the events at 0 and 0.5, then wrap at 1.0 and pass the one at 0
        // again. The time ends at 1.25 - 1 = 0.25.
        _host.RunFor(1.25f, 0.25f);

        Assert.Equal(["step_left", "step_right", "step_left"], _events);
        Assert.Equal(0.25f, _animation["walk"]!.Time, 3);
    }

    // A person keeps every clip it ever played; the player visits only the playing ones, which must be the same
    // states as a walk over all of them finds, however each was switched on or off.
    [Theory]
    [InlineData(8)]
    [InlineData(70)]
    public void Among_many_clips_exactly_the_playing_ones_advance_however_they_were_switched(int clips)
    {
        for (var i = 0; i < clips; i++) _animation.AddClip(new AnimationClip("c" + i, 10f, WrapMode.Loop));
        var last = "c" + (clips - 1);
        _animation.Play("c1");
        // Switched on directly on the state, without Play, and so that it plays beside c1 rather
        // than in its place.
        _animation[last]!.Enabled = true;
        _host.Step(0.5f);

        Assert.Equal(0.5f, _animation["c1"]!.Time, 3);
        Assert.Equal(0.5f, _animation[last]!.Time, 3);
        Assert.Equal(0f, _animation["c2"]!.Time);

        // Replaced, a clip's new state starts stopped; the old one no longer plays on the player.
        var old = _animation["c1"]!;
        _animation.AddClip(new AnimationClip("c1", 10f, WrapMode.Loop));
        _animation[last]!.Enabled = false;
        // Enabling the detached state must not bring it back to the player: its time stays at the
        // 0.5 it had reached, as the last assertion on it shows.
        old.Enabled = true;
        _animation.Stop();
        // Switched on after Stop, so c5 is the one state left to advance in the next step. The
        // last clip was switched off earlier and keeps its 0.5, so being switched off doesn't
        // rewind it.
        _animation["c5"]!.Enabled = true;
        _host.Step(0.25f);

        Assert.Equal(0f, _animation["c1"]!.Time);
        Assert.Equal(0.5f, _animation[last]!.Time, 3);
        Assert.Equal(0.25f, _animation["c5"]!.Time, 3);
        Assert.Equal(0.5f, old.Time, 3);
        Assert.Equal(["c5"], _animation.States.Where(s => s.Enabled).Select(s => s.Name));
    }

    public static TheoryData<string> EventListKinds => new() { "list", "array", "read-only" };

    // Clips made from templates hold their events in a list, others in an array or another read-only list.
    [Theory]
    [MemberData(nameof(EventListKinds))]
    public void Events_fire_in_order_from_any_kind_of_event_list_and_stop_with_the_clip(string kind)
    {
        // Three events share the time 0.3 and so fall in the same 0.25 step. They must fire in
        // list order, and once the handler stops the player at the second of them, the third must
        // not fire although its time was reached.
        AnimationEvent[] authored = [new(0f, "lift"), new(0.3f, "hold"), new(0.3f, "stop"), new(0.3f, "never")];
        IReadOnlyList<AnimationEvent> events = kind switch
        {
            "list" => authored.ToList(),
            "array" => authored,
            _ => authored.AsReadOnly(),
        };
        _animation.AddClip(new AnimationClip("lift", 1f) { Events = events });
        _animation.EventFired += (_, e) => { if (e.Name == "stop") _animation.Stop(); };

        _animation.Play("lift");
        _host.RunFor(1f, 0.25f);

        Assert.Equal(["lift", "hold", "stop"], _events);
    }

    [Fact]
    public void A_clip_played_once_stops_at_its_end_and_reports_it()
    {
        var finished = new List<string>();
        _animation.ClipFinished += s => finished.Add(s.Name);
        _animation.Play("pay");

        // The fourth step goes from 0.75 to 1.0 and so passes the clip's end at 0.8. The finish is
        // reported once, and the coin event at 0.4 isn't fired again.
        _host.RunFor(1f, 0.25f);

        Assert.Equal(["coin"], _events);
        Assert.Equal(["pay"], finished);
        Assert.False(_animation.IsPlaying);
    }

    [Fact]
    public void Speed_scales_playback_per_clip()
    {
        // Set before Play, which must leave the speed alone: a step of 0.2 at speed 2 moves the
        // clip by 0.4.
        _animation["walk"]!.Speed = 2f;
        _animation.Play("walk");
        _host.Step(0.2f);

        Assert.Equal(0.4f, _animation["walk"]!.Time, 3);
    }

    [Fact]
    public void A_cross_fade_moves_the_weights_and_stops_the_old_clip_when_it_reaches_zero()
    {
        _animation.Play("walk");
        _animation.CrossFade("pay", 0.5f);
        // Half of the 0.5 second fade, so both weights stand at 0.5. The second step completes it,
        // and pay, 0.8 seconds long, is still playing at that point.
        _host.Step(0.25f);
        Assert.Equal(0.5f, _animation["walk"]!.Weight, 3);
        Assert.Equal(0.5f, _animation["pay"]!.Weight, 3);

        _host.Step(0.25f);

        Assert.False(_animation.IsPlayingClip("walk"));
        Assert.True(_animation.IsPlayingClip("pay"));
        Assert.Equal(1f, _animation["pay"]!.Weight, 3);
    }

    [Fact]
    public void A_clip_replaced_from_an_event_keeps_the_frame_walking_the_clips_it_started_with()
    {
        // Walk and pay both play; walk's event replaces pay mid-frame. The old pay state (already in the frame's walk)
        // still advances this frame, the new one starts next frame, and nothing is skipped or walked twice.
        _animation.Play("walk");
        // A 10 second fade leaves walk with nearly all its weight during this test, so it isn't
        // stopped by the fade and can reach its event.
        _animation.CrossFade("pay", 10f);
        var oldPay = _animation["pay"]!;
        var replaced = false;
        _animation.EventFired += (_, e) =>
        {
            // The handler acts on the first step_right alone, so pay is replaced once.
            if (e.Name != "step_right" || replaced) return;
            replaced = true;
            _animation.AddClip(new AnimationClip("pay", 0.8f) { Events = [new(0f, "new_coin")] });
            // A replaced clip's new state starts stopped, so it has to be started again here.
            _animation.CrossFade("pay", 10f);
        };

        // One step of 0.6 passes walk's events at 0 and 0.5 and the old pay's coin at 0.4. Coin
        // comes last because walk is visited first, with its events fired in full, before pay.
        _host.Step(0.6f);

        Assert.Equal(["step_left", "step_right", "coin"], _events);
        Assert.NotSame(oldPay, _animation["pay"]);
        Assert.Equal(0.6f, oldPay.Time, 3);
        Assert.Equal(0f, _animation["pay"]!.Time, 3);
        Assert.Equal(2, _animation.States.Count);

        // The new pay state starts from 0 in this step, so its event at time 0 fires now and its
        // time is exactly this step's length.
        _host.Step(0.1f);

        Assert.Equal(["step_left", "step_right", "coin", "new_coin"], _events);
        Assert.Equal(0.1f, _animation["pay"]!.Time, 3);
    }

    [Fact]
    public void An_unknown_clip_is_refused()
    {
        using var capture = new Platform.Tests.Hosting.LogCapture();

        // Both ways of starting a clip return false for a name that was never added, and neither
        // leaves the player playing.
        Assert.False(_animation.Play("dance"));
        Assert.False(_animation.CrossFade("dance"));
        Assert.False(_animation.IsPlaying);
    }
}
