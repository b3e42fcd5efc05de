/*
 * Holds one sound alias and its playback state. Stop only halts and marks the voice; the device's
 * next Update then calls Release, after which the members skip their native calls.
 */
using Platform.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Audio;

/// <summary>One playing clip on the sound device (a sound alias the device releases when it ends).</summary>
internal sealed class RaylibVoice : IAudioVoice
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _released;

    public RaylibVoice(Sound sound, bool loop)
    {
        Sound = sound;
        Loop = loop;
    }

    public Sound Sound { get; }
    public bool Loop { get; }
    public bool Paused { get; private set; }
    public bool Stopped { get; private set; }

    /// <summary>
    /// A looping voice counts as playing even between its clip's end and the restart in the
    /// device's Update.
    /// </summary>
    public bool IsPlaying => !_released && !Stopped && !Paused && (Loop || RL.IsSoundPlaying(Sound));

    public float Volume
    {
        get => _volume;
        set
        {
            // Math.Clamp lets NaN through, so non-finite input becomes 1 first; 1.7 also gives 1.
            _volume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
            if (!_released) RL.SetSoundVolume(Sound, _volume);
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            // Zero, negative and non-finite pitches become 1; there is no upper limit.
            _pitch = float.IsFinite(value) && value > 0f ? value : 1f;
            if (!_released) RL.SetSoundPitch(Sound, _pitch);
        }
    }

    public void Pause()
    {
        if (_released || Stopped) return;
        Paused = true;
        RL.PauseSound(Sound);
    }

    public void Resume()
    {
        if (_released || Stopped || !Paused) return;
        Paused = false;
        RL.ResumeSound(Sound);
    }

    public void Stop()
    {
        if (_released) return;
        Stopped = true;
        RL.StopSound(Sound);
    }

    public void Release()
    {
        if (_released) return;
        RL.StopSound(Sound);
        // Frees the alias only; the sample data belongs to the device's cached sound.
        RL.UnloadSoundAlias(Sound);
        _released = true;
    }
}
