using Platform.Audio;
using Platform.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Audio;

/// <summary>
/// Plays clips through the machine's sound device. A clip's name is a file in the clip folder
/// ("click" is click.wav, .ogg, .mp3 or .flac). Open it with <see cref="TryOpen"/>: where no device
/// exists (a server, a CI machine) the caller gets null and keeps the silent device.
/// The backend calls <see cref="Update"/> once a frame so that looping voices restart and finished
/// ones are released.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private static readonly string[] EXTENSIONS = [".wav", ".ogg", ".mp3", ".flac"];

    private readonly string _clipFolder;
    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    private readonly List<RaylibVoice> _voices = new();
    private float _masterVolume = 1f;
    private bool _closed;

    private RaylibAudioDevice(string clipFolder) => _clipFolder = clipFolder;

    /// <summary>Opens the default sound device; null (logged) when there is none.</summary>
    public static RaylibAudioDevice? TryOpen(string clipFolder)
    {
        try
        {
            RL.InitAudioDevice();
            if (!RL.IsAudioDeviceReady())
            {
                EngineLog.Log("No sound device: the game runs silent");
                return null;
            }
            return new RaylibAudioDevice(clipFolder);
        }
        catch (DllNotFoundException e)
        {
            EngineLog.LogWarning($"Sound is unavailable ({e.Message}): the game runs silent");
            return null;
        }
    }

    public bool IsAvailable => !_closed;

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
            if (!_closed) RL.SetMasterVolume(_masterVolume);
        }
    }

    public bool HasClip(string clipName) => FindFile(clipName) is not null;

    public float ClipLength(string clipName)
    {
        if (Load(clipName) is not { } sound || sound.Stream.SampleRate == 0) return 0f;
        return (float)sound.FrameCount / sound.Stream.SampleRate;
    }

    public IAudioVoice? Play(string clipName, float volume, float pitch, bool loop)
    {
        if (_closed || Load(clipName) is not { } sound) return null;
        // An alias shares the sample data, so the same clip can sound several times at once.
        var alias = RL.LoadSoundAlias(sound);
        var voice = new RaylibVoice(alias, loop) { Volume = volume, Pitch = pitch };
        RL.PlaySound(alias);
        _voices.Add(voice);
        return voice;
    }

    /// <summary>Restarts finished looping voices and releases finished ones.</summary>
    public void Update()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.Stopped || (!voice.Loop && !voice.Paused && !RL.IsSoundPlaying(voice.Sound)))
            {
                voice.Release();
                _voices.RemoveAt(i);
            }
            else if (voice.Loop && !voice.Paused && !RL.IsSoundPlaying(voice.Sound))
            {
                RL.PlaySound(voice.Sound);
            }
        }
    }

    public void Dispose()
    {
        if (_closed) return;
        foreach (var voice in _voices) voice.Release();
        _voices.Clear();
        foreach (var sound in _sounds.Values)
            if (sound is { } loaded) RL.UnloadSound(loaded);
        _sounds.Clear();
        RL.CloseAudioDevice();
        _closed = true;
    }

    private Sound? Load(string clipName)
    {
        if (_sounds.TryGetValue(clipName, out var cached)) return cached;
        Sound? sound = null;
        if (FindFile(clipName) is { } path)
        {
            var loaded = RL.LoadSound(path);
            if (RL.IsSoundValid(loaded)) sound = loaded;
            else EngineLog.LogWarning($"Sound clip {path} could not be read");
        }
        _sounds[clipName] = sound;
        return sound;
    }

    private string? FindFile(string clipName)
    {
        // A clip name is a plain name, never a path out of the clip folder.
        if (string.IsNullOrWhiteSpace(clipName) || clipName.IndexOfAny(['/', '\\']) >= 0 || clipName.Contains("..", StringComparison.Ordinal))
            return null;
        foreach (var extension in EXTENSIONS)
        {
            var path = Path.Combine(_clipFolder, clipName + extension);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
