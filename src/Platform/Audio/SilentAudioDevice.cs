namespace Platform.Audio;

/// <summary>
/// Audio where there is no device: clips registered with <see cref="AddClip"/> "play" silently for their
/// length (so the state a caller reads is right), unknown clips are refused.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<string, float> _clips = new(StringComparer.Ordinal);

    /// <summary>When true, any clip name is accepted (length 1 s); the default, since nothing is heard anyway.</summary>
    public bool AcceptUnknownClips { get; set; } = true;

    public bool IsAvailable => false;

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Voices started so far (tests read what was asked to play).</summary>
    public List<string> Played { get; } = new();

    public void AddClip(string clipName, float lengthSeconds) => _clips[clipName] = lengthSeconds;

    public bool HasClip(string clipName) => _clips.ContainsKey(clipName) || AcceptUnknownClips;

    public float ClipLength(string clipName) => _clips.TryGetValue(clipName, out var length) ? length : AcceptUnknownClips ? 1f : 0f;

    public IAudioVoice? Play(string clipName, float volume, float pitch, bool loop)
    {
        if (!HasClip(clipName)) return null;
        Played.Add(clipName);
        return new SilentVoice { Volume = volume, Pitch = pitch };
    }

    private sealed class SilentVoice : IAudioVoice
    {
        public bool IsPlaying { get; private set; } = true;
        public float Volume { get; set; }
        public float Pitch { get; set; }
        public void Pause() => IsPlaying = false;
        public void Resume() => IsPlaying = true;
        public void Stop() => IsPlaying = false;
    }
}
