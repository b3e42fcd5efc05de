using Platform.Diagnostics;
using Platform.Scenes;

namespace Platform.Audio;

/// <summary>
/// Plays clips by name through the host's <see cref="IAudioDevice"/>: one main clip (<see cref="Play"/>, loop,
/// pause) and any number of one-shots. Volume is its own volume times its mixer group's gain, zero when muted.
/// Whether it is playing follows the clip's length, so it reads right even on the silent device.
/// </summary>
public class AudioSource : Component
{
    private List<(IAudioVoice Voice, float Scale, float Left)> _oneShots = new();
    private IAudioVoice? _voice;
    private float _time;
    private float _length;
    private bool _paused;

    /// <summary>Name of the main clip.</summary>
    public string? Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Plays <see cref="Clip"/> when first enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The mixer group (null = straight out).</summary>
    public AudioMixerGroup? Group { get; set; }

    /// <summary>Whether the main clip is playing (not paused, not finished).</summary>
    public bool IsPlaying => _voice is not null && !_paused && (_voice.IsPlaying || !RunningHost.Audio.IsAvailable) && (Loop || _length <= 0f || _time < _length);

    /// <summary>Seconds into the main clip.</summary>
    public float Time => _time;

    /// <summary>Starts the main clip from its beginning; false (logged) when there is none or the device doesn't know it.</summary>
    public bool Play()
    {
        Stop();
        if (string.IsNullOrEmpty(Clip)) return false;
        _voice = RunningHost.Audio.Play(Clip, EffectiveVolume(1f), Pitch, Loop);
        if (_voice is null)
        {
            EngineLog.LogError($"#Audio# Clip '{Clip}' not found");
            return false;
        }
        _length = RunningHost.Audio.ClipLength(Clip);
        _time = 0f;
        _paused = false;
        return true;
    }

    /// <summary>Plays a clip once on top of whatever plays; false when the device doesn't know it.</summary>
    public bool PlayOneShot(string clip, float volumeScale = 1f)
    {
        var voice = RunningHost.Audio.Play(clip, EffectiveVolume(volumeScale), Pitch, false);
        if (voice is null)
        {
            EngineLog.LogError($"#Audio# Clip '{clip}' not found");
            return false;
        }
        _oneShots.Add((voice, volumeScale, RunningHost.Audio.ClipLength(clip)));
        return true;
    }

    public void Pause()
    {
        if (_voice is null || _paused) return;
        _paused = true;
        _voice.Pause();
    }

    public void UnPause()
    {
        if (_voice is null || !_paused) return;
        _paused = false;
        _voice.Resume();
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        _voice?.Stop();
        Drop(_voice);
        _voice = null;
        foreach (var shot in _oneShots)
        {
            shot.Voice.Stop();
            Drop(shot.Voice);
        }
        _oneShots.Clear();
    }

    // This source is a voice's only holder: once it lets go, a device that reuses voices may have it back.
    private void Drop(IAudioVoice? voice)
    {
        if (voice is not null && RunningHost.Audio is IRecyclingAudioDevice device) device.Recycle(voice);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && _voice is null) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        var dt = RunningHost.Time.UnscaledDeltaTime * MathF.Max(0f, Pitch);
        if (_voice is not null)
        {
            if (!_paused) _time += dt;
            if (Loop && _length > 0f) _time %= _length;
            _voice.Volume = EffectiveVolume(1f);
            _voice.Pitch = Pitch;
            if (!Loop && _length > 0f && _time >= _length)
            {
                Drop(_voice);
                _voice = null;
            }
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var (voice, scale, left) = _oneShots[i];
            left -= dt;
            if (left <= 0f || (!voice.IsPlaying && RunningHost.Audio.IsAvailable))
            {
                _oneShots.RemoveAt(i);
                Drop(voice);
                continue;
            }
            voice.Volume = EffectiveVolume(scale);
            _oneShots[i] = (voice, scale, left);
        }
    }

    protected internal override void OnCloned(Component original)
    {
        _oneShots = new();
        _voice = null;
        _time = 0f;
        _paused = false;
    }

    private float EffectiveVolume(float scale) =>
        Mute ? 0f : Math.Clamp(Volume * scale, 0f, 1f) * (Group?.Gain ?? 1f) * Math.Clamp(RunningHost.Audio.MasterVolume, 0f, 1f);
}
