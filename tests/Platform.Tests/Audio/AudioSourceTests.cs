/*
 * Checks audio sources, the mixer and voice reuse on a device that makes no sound. The device is
 * told two clip lengths and handed to the headless host, so playback advances only as a test runs
 * the host. The tests then read the source's state and the device's list of played names, which
 * holds a limited number of entries.
 */
using Platform.Audio;
using Platform.Hosting;

namespace Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// With unknown clips refused, a name that wasn't added makes Play fail.
    /// </summary>
    private readonly SilentAudioDevice _device = new() { AcceptUnknownClips = false };
    private readonly HeadlessHost _host;

    public AudioSourceTests()
    {
        _device.AddClip("ui_button_click", 0.5f);
        _device.AddClip("song", 2f);
        _host = new HeadlessHost(new HostOptions { AudioDevice = _device });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_clip_plays_for_its_length_on_the_silent_device()
    {
        var source = _host.CreateObject("music").AddComponent<AudioSource>();
        source.Clip = "song";

        Assert.True(source.Play());
        // The song lasts 2 seconds: at 1.5 it still plays, and at 2.5 it has ended.
        _host.RunFor(1.5f, 0.5f);
        Assert.True(source.IsPlaying);
        _host.RunFor(1f, 0.5f);

        Assert.False(source.IsPlaying);
        Assert.Equal(["song"], _device.Played);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_pause_holds_it()
    {
        var source = _host.CreateObject("music").AddComponent<AudioSource>();
        source.Clip = "song";
        source.Loop = true;
        source.Play();
        // Two and a half times the clip's length, so it would have ended without the loop.
        _host.RunFor(5f, 0.5f);
        Assert.True(source.IsPlaying);

        source.Pause();
        var time = source.Time;
        _host.RunFor(1f, 0.5f);

        Assert.False(source.IsPlaying);
        Assert.Equal(time, source.Time);
        source.UnPause();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Unknown_clips_are_refused_and_logged()
    {
        using var capture = new Platform.Tests.Hosting.LogCapture();
        var source = _host.CreateObject("fx").AddComponent<AudioSource>();
        source.Clip = "nope";

        Assert.False(source.Play());
        Assert.False(source.PlayOneShot("nope either"));
        Assert.True(source.PlayOneShot("ui_button_click"));
        // Two refusals give two entries; the known clip played in between adds no entry with this
        // tag.
        Assert.Equal(2, capture.Entries.Count(e => e.Message.StartsWith("#Audio#")));
    }

    /// <summary>
    /// Gain is 10^(dB / 20): 0 dB gives 1 and -6.0206 gives 0.5. -80 gives 0.0001, which equals 0
    /// at the three decimals compared. The parameter itself reads back as the decibels that were
    /// set.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-6.0206f, 0.5f)]
    public void Mixer_volume_parameters_in_decibels_scale_their_group(float decibels, float gain)
    {
        _host.Mixer.SetFloat(AudioMixer.EFFECTS_VOLUME, decibels);

        Assert.Equal(gain, _host.Mixer.FindGroup(AudioMixer.EFFECTS_GROUP)!.Gain, 3);
        Assert.True(_host.Mixer.GetFloat(AudioMixer.EFFECTS_VOLUME, out var read));
        Assert.Equal(decibels, read);
        Assert.False(_host.Mixer.GetFloat("Unknown", out _));
    }

    [Fact]
    public void Voices_a_source_let_go_of_are_played_again_without_garbage_and_a_restart_keeps_the_state_right()
    {
        var clicks = _host.CreateObject("ui").AddComponent<AudioSource>();
        var music = _host.CreateObject("music").AddComponent<AudioSource>();
        music.Clip = "song";
        music.Loop = true;
        // Warm: the record of names played is full, so it no longer grows.
        for (var i = 0; i < SilentAudioDevice.PLAYED_KEPT; i++) clicks.PlayOneShot("ui_button_click");
        _host.RunFor(1f, 0.25f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            clicks.PlayOneShot("ui_button_click");
            // One second outlasts the 0.5 second click, so its voice is free again before the next
            // one is played. Without that gap the loop would need several voices at once and could
            // allocate.
            _host.RunFor(1f, 0.25f);
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, bytes);
        // The main clip takes a voice a one-shot left: a reused voice starts playing, not stopped as it was left.
        Assert.True(music.Play());
        // Pausing and resuming right after the start checks that the reused voice follows its new
        // owner's state, not what the click left behind.
        music.Pause();
        music.UnPause();
        _host.Step(0.25f);
        Assert.True(music.IsPlaying);
        Assert.Equal("song", _device.Played[^1]);
    }

    [Fact]
    public void The_silent_device_keeps_only_the_last_clips_played()
    {
        var source = _host.CreateObject("ui").AddComponent<AudioSource>();
        for (var i = 0; i < SilentAudioDevice.PLAYED_KEPT + 5; i++) source.PlayOneShot(i % 2 == 0 ? "song" : "ui_button_click");

        Assert.Equal(SilentAudioDevice.PLAYED_KEPT, _device.Played.Count);
        // Five plays more than the record holds push out indices 0 to 4. The oldest one left is
        // index 5, which is odd and so the click.
        Assert.Equal("ui_button_click", _device.Played[0]);
    }
}
