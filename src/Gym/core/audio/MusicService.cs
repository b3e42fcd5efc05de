using Platform.Audio;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Storage;
using Platform.Tweens;

namespace Tarvolin.Core.Audio;

/// <summary>
/// The background playlist: songs play one after another from a random start, cross-fading over
/// a second when one is already playing; the next song is scheduled by a tween that waits the
/// clip's length. The saved volume "MusicVolume" is 0 (muted) or 1.
/// </summary>
public class MusicService : IMusicService
{
    /// <summary>The mixer parameter and preference of the music volume.</summary>
    public const string VOLUME_ATTRIBUTE = AudioMixer.MUSIC_VOLUME;

    private const float FADE_SECONDS = 1f;

    private readonly MusicSettings settings;
    private readonly AudioSource _player;
    private readonly IAudioDevice _device;
    private readonly TweenEngine _tweens;
    private readonly VolumeChannel _channel;
    private int _songIndex;
    private Sequence? _loopSequence;
    // The schedule's sequence is recycled by the tween engine once it ends: the handle tells its life from a later one's.
    private TweenHandle _loopHandle;
    private readonly Action _onSongFinished;
    private readonly Dictionary<string, string> _playingLines = new(StringComparer.Ordinal);
    private Sequence? _fadeSequence;

    public MusicService(MusicSettings settings, Host host, PreferencesStore preferences, AudioMixer mixer, TweenEngine tweens, Random? random = null)
    {
        this.settings = settings;
        _device = host.Audio;
        _tweens = tweens;
        _player = settings.player ?? host.Scenes.Persistent.CreateObject("MusicPlayer").AddComponent<AudioSource>();
        _player.Group = mixer.AddGroup(settings.mixerGroup, VOLUME_ATTRIBUTE);
        _channel = new VolumeChannel(preferences, mixer, VOLUME_ATTRIBUTE);
        _songIndex = (random ?? Random.Shared).Next(0, Math.Max(1, settings.songs.Count));
        _onSongFinished = OnSongFinished;
    }

    public bool IsMuted
    {
        get => _channel.IsMuted;
        set => _channel.IsMuted = value;
    }

    public float Volume
    {
        get => _channel.Volume;
        set => _channel.Volume = value;
    }

    /// <summary>The clip being played, or null.</summary>
    public string? CurrentSong => _player.Clip;

    /// <summary>Plays the next song of the playlist.</summary>
    public void PlayMusic()
    {
        if (settings.songs.Count == 0)
        {
            // With no songs the index only grows and nothing plays.
            _songIndex++;
            return;
        }
        _songIndex = (_songIndex + 1) % settings.songs.Count;
        CrossFade(settings.songs[_songIndex]);
    }

    /// <summary>Plays the given clip, fading out whatever plays first.</summary>
    public void PlayMusicOneShot(string song) => CrossFade(song);

    public void PauseMusic()
    {
        _player.Pause();
        if (_loopHandle.IsCurrent) _loopSequence!.Pause();
    }

    public void ResumeMusic()
    {
        _player.UnPause();
        if (_loopHandle.IsCurrent) _loopSequence!.Play();
    }

    public void StopMusic()
    {
        _player.Stop();
        CancelLoopSchedule();
    }

    /// <summary>Kills the pending next-song tween.</summary>
    public void CancelLoopSchedule()
    {
        _loopHandle.Kill();
        _loopHandle = default;
        _loopSequence = null;
    }

    /// <summary>Plays the next song when one ends.</summary>
    public void OnSongFinished() => PlayMusic();

    private void CrossFade(string song)
    {
        if (!_player.IsPlaying)
        {
            PlaySong(song);
            return;
        }
        EngineLog.Log("#Audio# Music is already playing. Crossfading to play " + song);
        _fadeSequence?.Kill();
        _fadeSequence = _tweens.Sequence()
            .Append(Fade(1f, 0f))
            .AppendCallback(() => PlaySong(song))
            .Append(Fade(0f, 1f));
    }

    private void PlaySong(string song)
    {
        EngineLog.Log(PlayingLine(song));
        _player.Clip = song;
        var playing = _player.Play();
        Volume = 1f;
        CancelLoopSchedule();
        var length = _device.ClipLength(song);
        // A clip that cannot play, or has no length, schedules nothing: the playlist would spin every frame.
        if (!playing || length <= 0f) return;
        // PERF: a recycled sequence, a kept callback and a line made once a song: changing songs makes no garbage.
        _loopSequence = _tweens.Sequence().AppendInterval(length).AppendCallback(_onSongFinished).SetRecyclable();
        _loopHandle = new TweenHandle(_loopSequence);
    }

    private string PlayingLine(string song)
    {
        if (!_playingLines.TryGetValue(song, out var line)) _playingLines[song] = line = "#Audio# Playing " + song;
        return line;
    }

    // A fade starts from 1 or 0, not from the current volume.
    private Tween Fade(float from, float to) => _tweens.To(() => from, value => Volume = value, to, FADE_SECONDS);
}
