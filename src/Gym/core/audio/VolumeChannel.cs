using Platform.Audio;
using Platform.Storage;

namespace Tarvolin.Core.Audio;

/// <summary>
/// A saved on/off volume driving one mixer parameter: the saved value is 0 (muted) or 1, and the
/// effective volume is 0 while muted, else what the caller set.
/// </summary>
internal sealed class VolumeChannel
{
    private readonly PreferencesStore _preferences;
    private readonly AudioMixer _mixer;
    private readonly string _parameter;
    private float _volume;

    public VolumeChannel(PreferencesStore preferences, AudioMixer mixer, string parameter)
    {
        _preferences = preferences;
        _mixer = mixer;
        _parameter = parameter;
        Volume = Saved;
    }

    private float Saved => _preferences.GetFloat(_parameter, 1f);

    public bool IsMuted
    {
        get => Saved <= 0f;
        set
        {
            var saved = value ? 0f : 1f;
            _preferences.SetFloat(_parameter, saved);
            Volume = saved;
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            var effective = Saved <= 0f ? 0f : value;
            _mixer.SetFloat(_parameter, AudioMath.Attenuation(effective));
            _volume = effective;
        }
    }

    /// <summary>Sets only the mixer's attenuation.</summary>
    public void SetMixerVolume(float volume) => _mixer.SetFloat(_parameter, AudioMath.Attenuation(volume));
}
