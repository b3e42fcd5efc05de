namespace Platform.Audio;

/// <summary>
/// The sound output. The window backend plays through the machine's device when one opens; otherwise (and
/// headless) <see cref="SilentAudioDevice"/> accepts every call and plays nothing. Clips are known by name.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Whether sound really comes out.</summary>
    bool IsAvailable { get; }

    /// <summary>Whether a clip of that name can be played.</summary>
    bool HasClip(string clipName);

    /// <summary>Length of a clip in seconds, or 0 when unknown.</summary>
    float ClipLength(string clipName);

    /// <summary>Starts a clip; returns its voice, or null when the clip is unknown (logged by the caller).</summary>
    IAudioVoice? Play(string clipName, float volume, float pitch, bool loop);

    /// <summary>Master volume 0..1.</summary>
    float MasterVolume { get; set; }
}

/// <summary>One playing clip.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    /// <summary>0..1, already including the group volume.</summary>
    float Volume { get; set; }

    float Pitch { get; set; }

    void Pause();

    void Resume();

    void Stop();
}
