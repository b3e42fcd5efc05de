using Platform.Audio;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Storage;

namespace Tarvolin.Core.Audio;

/// <summary>One-shot sound effects by clip name; the saved volume "EffectsVolume" is 0 (muted) or 1.</summary>
public class SoundService : ISoundService
{
    public const string VOLUME_ATTRIBUTE = AudioMixer.EFFECTS_VOLUME;

    private readonly SoundSettings settings;
    private readonly AudioSource _player;
    private readonly VolumeChannel _channel;

    public SoundService(SoundSettings settings, Host host, PreferencesStore preferences, AudioMixer mixer)
    {
        this.settings = settings;
        _player = settings.player ?? host.Scenes.Persistent.CreateObject("EffectsPlayer").AddComponent<AudioSource>();
        _player.Group = mixer.AddGroup(settings.mixerGroup, VOLUME_ATTRIBUTE);
        _channel = new VolumeChannel(preferences, mixer, VOLUME_ATTRIBUTE);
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

    /// <summary>Plays the first listed clip of that name once; an unlisted name is logged and ignored.</summary>
    public void PlaySound(string soundName)
    {
        // A plain search: the machines at work play often, and a capturing lookup would allocate at every sound.
        var clip = settings.clips.IndexOf(soundName) >= 0 ? soundName : null;
        if (clip is null)
        {
            EngineLog.LogError("#Audio# No audio clip with name " + soundName + " found in sound settings. Ignoring play operation.");
            return;
        }
        _player.PlayOneShot(clip);
    }

    /// <summary>Sets only the mixer's attenuation (the saved volume is untouched).</summary>
    public void SetSoundsVolume(float volume) => _channel.SetMixerVolume(volume);

    public static float ConvertAttenuationToVolume(float attenuation) => AudioMath.ConvertAttenuationToVolume(attenuation);
}
