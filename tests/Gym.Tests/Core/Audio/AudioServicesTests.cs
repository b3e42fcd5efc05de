/*
 * Checks the volume formula, the music playlist and the listed sound effects against a headless
 * host whose audio device knows three clips of fixed length. xUnit builds a fresh instance for
 * each test case, so the constructor's device and host are not shared between tests. A test drives
 * a service, moves the host's time on with RunFor where songs must fade or end, then reads the
 * outcome from the service, the device's Played list, the mixer, the preferences or the captured
 * log.
 */
using Gym.Tests.Support;
using Platform.Audio;
using Platform.Diagnostics;
using Platform.Hosting;
using Tarvolin.Core.Audio;

namespace Gym.Tests.Core.Audio;

/// <summary>
/// Classes in one xUnit collection do not run in parallel; the capture is created without a host,
/// so tests running side by side could see each other's messages.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class AudioServicesTests : IDisposable
{
    private readonly LogCapture _capture = new();
    /// <summary>
    /// Refusing unknown clips is what makes the song "missing" fail to play later on; the clips
    /// used elsewhere must therefore be registered in the constructor.
    /// </summary>
    private readonly SilentAudioDevice _device = new() { AcceptUnknownClips = false };
    private readonly HeadlessHost _host;

    public AudioServicesTests()
    {
        _device.AddClip("song_a", 10f);
        _device.AddClip("song_b", 20f);
        _device.AddClip("ui_button_click", 0.2f);
        _host = new HeadlessHost(new HostOptions { AudioDevice = _device });
    }

    public void Dispose()
    {
        _host.Dispose();
        _capture.Dispose();
    }

    private MusicService Music(int startIndex = 0) =>
        new(new MusicSettings { songs = { "song_a", "song_b" } }, _host, _host.Preferences, _host.Mixer, _host.Tweens, new FixedRandom(startIndex));

    private float MusicDecibels => _host.Mixer.GetFloat("MusicVolume", out var db) ? db : float.NaN;

    /// <summary>
    /// Only the two-argument Next is fixed, clamped into the range asked for. An empty range makes
    /// Math.Clamp throw, because maxValue - 1 then falls below minValue.
    /// </summary>
    private sealed class FixedRandom(int value) : Random
    {
        public override int Next(int minValue, int maxValue) => Math.Clamp(value, minValue, maxValue - 1);
    }

    /// <summary>
    /// The volume is first scaled to 0.001 + 0.999 * volume, which keeps the logarithm finite at
    /// zero: 20 * ln(0.001) = -138.155. For 0.5 it is 20 * ln(0.5005) = -13.843; unscaled, -13.863
    /// would round to -13.9 and fail at one decimal.
    /// </summary>
    [Theory]
    [InlineData(0f, -138.155f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -13.843f)]
    public void Attenuation_is_twenty_natural_logs_of_the_scaled_volume(float volume, float decibels)
    {
        Assert.Equal(decibels, AudioMath.Attenuation(volume), 1);
    }

    [Fact]
    public void The_playlist_continues_from_the_random_start_and_alternates_as_songs_end()
    {
        var music = Music(startIndex: 0);

        // The random index is stepped past before playing, so start index 0 gives song_b, the
        // second entry.
        music.PlayMusic();
        Assert.Equal("song_b", music.CurrentSong);

        _host.RunFor(20.5f, 0.25f);
        Assert.Equal("song_a", music.CurrentSong);
        _host.RunFor(10.5f, 0.25f);
        Assert.Equal("song_b", music.CurrentSong);
        Assert.Contains("#Audio# Playing song_b", _capture.Messages(LogLevel.Info));
    }

    [Fact]
    public void Playing_over_a_song_cross_fades_through_silence()
    {
        var music = Music();
        music.PlayMusic();

        music.PlayMusicOneShot("song_a");
        Assert.Contains("#Audio# Music is already playing. Crossfading to play song_a", _capture.Messages(LogLevel.Info));
        // The fade out takes about one second and the fade in another: at 0.99 s song_b is still
        // current but nearly silent, and by 2.09 s song_a is at full volume.
        _host.RunFor(0.99f, 0.05f);
        Assert.Equal("song_b", music.CurrentSong);
        Assert.True(music.Volume < 0.1f);

        _host.RunFor(1.1f, 0.05f);
        Assert.Equal("song_a", music.CurrentSong);
        Assert.Equal(1f, music.Volume, 2);
    }

    [Fact]
    public void With_the_music_muted_songs_still_advance_while_the_mixer_stays_silent()
    {
        var music = Music();
        music.IsMuted = true;

        music.PlayMusic();
        music.PlayMusicOneShot("song_a");
        _host.RunFor(1.5f, 0.1f);

        Assert.Equal(0f, music.Volume);
        Assert.Equal(AudioMath.Attenuation(0f), MusicDecibels, 3);
        Assert.Equal(new[] { "song_b", "song_a" }, _device.Played);
    }

    [Fact]
    public void Muting_saves_zero_and_unmuting_one_while_a_slider_volume_is_not_saved()
    {
        var music = Music();

        music.IsMuted = true;
        // The -1 default tells a saved zero apart from a key that was never written.
        Assert.Equal(0f, _host.Preferences.GetFloat("MusicVolume", -1f));
        music.IsMuted = false;
        Assert.Equal(1f, _host.Preferences.GetFloat("MusicVolume", -1f));

        music.Volume = 0.3f;
        Assert.Equal(1f, _host.Preferences.GetFloat("MusicVolume", -1f));
        Assert.Equal(AudioMath.Attenuation(0.3f), MusicDecibels, 3);
        // A second service on the same preferences reads the saved 1 and starts unmuted, so the
        // slider's 0.3 does not reach it.
        Assert.False(Music().IsMuted);
    }

    [Fact]
    public void Pausing_holds_the_next_song_until_resumed_and_stopping_cancels_it()
    {
        var music = Music();
        music.PlayMusic();
        music.PauseMusic();
        // Thirty seconds outlast song_b's twenty, so a timer still running under the pause would
        // have moved on to song_a.
        _host.RunFor(30f, 0.5f);
        Assert.Equal("song_b", music.CurrentSong);

        music.ResumeMusic();
        _host.RunFor(20.5f, 0.5f);
        Assert.Equal("song_a", music.CurrentSong);

        music.StopMusic();
        _host.RunFor(30f, 0.5f);
        Assert.Equal(new[] { "song_b", "song_a" }, _device.Played);
    }

    [Fact]
    public void A_song_that_cannot_play_schedules_nothing()
    {
        var music = new MusicService(new MusicSettings { songs = { "missing" } }, _host, _host.Preferences, _host.Mixer, _host.Tweens);

        music.PlayMusic();
        _host.RunFor(1f, 0.1f);

        Assert.Empty(_device.Played);
    }

    [Fact]
    public void Sounds_play_only_listed_clips_and_an_unlisted_name_is_logged()
    {
        var sounds = new SoundService(new SoundSettings { clips = { Sounds.Click } }, _host, _host.Preferences, _host.Mixer);

        sounds.PlaySound(Sounds.Click);
        sounds.PlaySound("ui_unknown");

        Assert.Equal(new[] { "ui_button_click" }, _device.Played);
        Assert.Contains("#Audio# No audio clip with name ui_unknown found in sound settings. Ignoring play operation.", _capture.Messages(LogLevel.Error));
        sounds.IsMuted = true;
        Assert.Equal(0f, _host.Preferences.GetFloat("EffectsVolume", -1f));
        Assert.Equal(0.64f, SoundService.ConvertAttenuationToVolume(0f), 3);
    }
}
