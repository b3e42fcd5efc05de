/*
 * Checks how a ManAnimationController plays its clips, passes on their events and chooses its
 * default clip. The constructor gives one controller three hand-made clips and a listener that
 * writes down what it hears. The tests start clips, advance the headless host in steps of 0.1 s
 * and compare the listener's list, or read the returned seconds and clip properties directly.
 */
using Platform.Animation;
using Platform.Hosting;
using Tarvolin.People.Character;

namespace Gym.Tests.People.Character;

public sealed class ManAnimationControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ManAnimationController _animator;
    private readonly RecordingListener _listener = new();

    public ManAnimationControllerTests()
    {
        var man = _host.CreateObject("Man");
        _animator = man.AddComponent<ManAnimationController>();
        _animator._animation = man.AddComponent<ClipAnimation>();
        _animator._standClip = new AnimationClip("stand", 2f, WrapMode.Loop);
        _animator._walkClip = new AnimationClip("walk", 0.6f, WrapMode.Loop);
        // Twist peak at 0.5 s and punch at 0.8 s of a 2 s clip; the tests below work out their
        // times from these numbers.
        _animator._enterAnimationClip = new AnimationClip("enter", 2f)
        {
            Events = [new AnimationEvent(0f, "AnimationStart"), new AnimationEvent(0.5f, "TwistAnimationPeak"), new AnimationEvent(0.8f, "PlayPunchSound")],
        };
        _animator.Initialize();
        _animator.SetEventListener(_listener);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_clip_of_length_two_at_speed_two_reports_its_end_after_one_second_and_a_new_clip_cancels_that_timer()
    {
        _animator.PlayEnterZoneAnimation(2f);
        _host.RunFor(0.9f, 0.1f);
        Assert.Equal(0, _listener.Count("finish"));
        _host.RunFor(0.2f, 0.1f);
        Assert.Equal(1, _listener.Count("finish"));

        // This play would end 2 s from here. The next one starts after 1 s, so the 1.5 s that
        // follow pass the first play's end but stop 0.5 s short of the second's; a count still at
        // 1 means the old timer was dropped.
        _animator.PlayEnterZoneAnimation(1f);
        _host.RunFor(1f, 0.1f);
        _animator.PlayEnterZoneAnimation(1f);
        _host.RunFor(1.5f, 0.1f);

        Assert.Equal(1, _listener.Count("finish"));
    }

    [Fact]
    public void Clip_events_reach_the_receiver_by_their_contract_names()
    {
        _animator.PlayEnterZoneAnimation(1f);
        _host.RunFor(1f, 0.1f);

        // One second at speed 1 covers the events at 0, 0.5 and 0.8 s but not the end at 2 s, so
        // no finish is in the list.
        Assert.Equal(["start", "peak", "punch"], _listener.Heard);
    }

    [Fact]
    public void The_enter_clip_reports_the_seconds_to_its_peak_at_the_speed_played_and_the_clip_reaches_it_then()
    {
        // The peak at 0.5 s played at speed 2 comes after 0.5 / 2 = 0.25 s: not yet heard at 0.2
        // s, heard by 0.3 s.
        var seconds = _animator.PlayEnterZoneAnimation(2f);
        Assert.Equal(0.25f, seconds);

        _host.RunFor(0.2f, 0.1f);
        Assert.Equal(0, _listener.Count("peak"));
        _host.RunFor(0.1f, 0.1f);
        Assert.Equal(1, _listener.Count("peak"));
    }

    [Fact]
    public void A_clip_without_a_peak_a_still_clip_or_no_clip_never_reaches_one()
    {
        var exit = new AnimationClip("exit", 1f) { Events = [new AnimationEvent(0f, "AnimationStart")] };

        Assert.Equal(float.PositiveInfinity, ManAnimationController.SecondsToPeak(exit, 1f));
        // This clip does have a peak, so only the speed of 0 makes the answer infinite here.
        Assert.Equal(float.PositiveInfinity, ManAnimationController.SecondsToPeak(_animator._enterAnimationClip, 0f));
        Assert.Equal(float.PositiveInfinity, ManAnimationController.SecondsToPeak(null, 1f));
    }

    [Fact]
    public void Moving_switches_the_default_clip_and_the_extra_walk_changes_nothing_without_its_clip()
    {
        _animator.IsMoving = true;
        Assert.Equal("walk", _animator.DefaultClip!.Name);
        Assert.True(_animator.IsMoving);

        // No extra walk clip has been assigned yet, so the ordinary walk stays.
        _animator.EnableExtraWalkAnimation(true);
        Assert.Equal("walk", _animator.CurrentWalkClip!.Name);

        _animator._extraWalkClip = new AnimationClip("walk_extra", 0.8f, WrapMode.Loop);
        _animator.EnableExtraWalkAnimation(true);
        Assert.Equal("walk_extra", _animator.DefaultClip!.Name);
        _animator.IsMoving = false;
        Assert.Equal("stand", _animator.DefaultClip!.Name);
    }

    private sealed class RecordingListener : ManAnimationEventsListener
    {
        public List<string> Heard { get; } = new();
        public int Count(string name) => Heard.Count(h => h == name);
        public override void OnAnimationStartEvent() => Heard.Add("start");
        public override void OnAnimationFinishEvent() => Heard.Add("finish");
        public override void OnTwistAnimationPeakEvent() => Heard.Add("peak");
        public override void OnPunch() => Heard.Add("punch");
    }
}
