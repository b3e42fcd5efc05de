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

    /// <summary>
    /// Registers every PCM wave file of a folder under its name, with the length its header gives, so that a clip
    /// "plays" as long as it would be heard; a file whose header does not read is skipped. Returns how many were added.
    /// </summary>
    public int AddWaveFiles(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        var added = 0;
        foreach (var path in Directory.EnumerateFiles(folder, "*.wav"))
        {
            if (WaveLength(path) is not { } length) continue;
            AddClip(Path.GetFileNameWithoutExtension(path), length);
            added++;
        }
        return added;
    }

    // The seconds of a RIFF wave file: its data chunk's bytes over the format chunk's bytes per second.
    private static float? WaveLength(string path)
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            if (Tag(reader) != "RIFF") return null;
            reader.ReadInt32();
            if (Tag(reader) != "WAVE") return null;
            var bytesPerSecond = 0;
            while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
            {
                var chunk = Tag(reader);
                var size = reader.ReadInt32();
                if (size < 0) return null;
                if (chunk == "data") return bytesPerSecond > 0 ? (float)size / bytesPerSecond : null;
                var skip = size + (size & 1);
                if (chunk == "fmt " && size >= 12)
                {
                    reader.ReadInt32(); // format and channels
                    reader.ReadInt32(); // samples per second
                    bytesPerSecond = reader.ReadInt32();
                    skip -= 12;
                }
                reader.BaseStream.Seek(skip, SeekOrigin.Current);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string Tag(BinaryReader reader) => System.Text.Encoding.ASCII.GetString(reader.ReadBytes(4));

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
