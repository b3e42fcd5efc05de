namespace Platform.Audio;

/// <summary>
/// Audio where there is no device: clips registered with <see cref="AddClip"/> "play" silently for their
/// length (so the state a caller reads is right), unknown clips are refused. Voices handed back are given out again.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice, IRecyclingAudioDevice
{
    /// <summary>How many of the last clip names <see cref="Played"/> keeps: a long headless run plays sounds without end.</summary>
    public const int PLAYED_KEPT = 1000;

    private readonly Dictionary<string, float> _clips = new(StringComparer.Ordinal);
    private readonly Stack<SilentVoice> _free = new();

    /// <summary>When true, any clip name is accepted (length 1 s); the default, since nothing is heard anyway.</summary>
    public bool AcceptUnknownClips { get; set; } = true;

    public bool IsAvailable => false;

    public float MasterVolume { get; set; } = 1f;

    /// <summary>The last <see cref="PLAYED_KEPT"/> clips started, oldest first (tests read what was asked to play).</summary>
    public List<string> Played { get; } = new();

    public void AddClip(string clipName, float lengthSeconds) => _clips[clipName] = lengthSeconds;

    public bool HasClip(string clipName) => _clips.ContainsKey(clipName) || AcceptUnknownClips;

    public float ClipLength(string clipName) => _clips.TryGetValue(clipName, out var length) ? length : AcceptUnknownClips ? 1f : 0f;

    public IAudioVoice? Play(string clipName, float volume, float pitch, bool loop)
    {
        if (!HasClip(clipName)) return null;
        if (Played.Count >= PLAYED_KEPT) Played.RemoveAt(0);
        Played.Add(clipName);
        var voice = _free.Count > 0 ? _free.Pop() : new SilentVoice();
        voice.Start(volume, pitch);
        return voice;
    }

    public void Recycle(IAudioVoice voice)
    {
        if (voice is not SilentVoice silent || silent.Recycled) return;
        silent.Recycled = true;
        silent.Stop();
        _free.Push(silent);
    }

    private sealed class SilentVoice : IAudioVoice
    {
        /// <summary>Waiting in the device's free list (a second hand-back is ignored).</summary>
        public bool Recycled;

        public void Start(float volume, float pitch)
        {
            Recycled = false;
            IsPlaying = true;
            Volume = volume;
            Pitch = pitch;
        }

        public bool IsPlaying { get; private set; }
        public float Volume { get; set; }
        public float Pitch { get; set; }
        public void Pause() => IsPlaying = false;
        public void Resume() => IsPlaying = true;
        public void Stop() => IsPlaying = false;
    }
}
