namespace Platform.Audio;

/// <summary>
/// Mixer groups with exposed float parameters in decibels. Each group's gain is read from its volume
/// parameter (the game's mixer exposes "MusicVolume" and "EffectsVolume"); a parameter never set is 0 dB.
/// </summary>
public sealed class AudioMixer
{
    public const string MUSIC_GROUP = "Music";
    public const string EFFECTS_GROUP = "Effects";
    public const string MUSIC_VOLUME = "MusicVolume";
    public const string EFFECTS_VOLUME = "EffectsVolume";

    private readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerGroup> _groups = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        AddGroup(MUSIC_GROUP, MUSIC_VOLUME);
        AddGroup(EFFECTS_GROUP, EFFECTS_VOLUME);
    }

    public IEnumerable<AudioMixerGroup> Groups => _groups.Values;

    /// <summary>The group of that name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name) => _groups.GetValueOrDefault(name);

    /// <summary>Adds (or returns the existing) group driven by a volume parameter.</summary>
    public AudioMixerGroup AddGroup(string name, string volumeParameter)
    {
        if (_groups.TryGetValue(name, out var existing)) return existing;
        var group = new AudioMixerGroup(this, name, volumeParameter);
        _groups[name] = group;
        return group;
    }

    /// <summary>Sets a parameter (decibels); non-finite values are refused (false).</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!float.IsFinite(decibels)) return false;
        _parameters[parameter] = decibels;
        return true;
    }

    /// <summary>Reads a parameter; false (and 0) when never set.</summary>
    public bool GetFloat(string parameter, out float decibels) => _parameters.TryGetValue(parameter, out decibels);

    /// <summary>Linear gain of a decibel value (-80 dB and below count as silence).</summary>
    public static float DecibelsToGain(float decibels) => decibels <= -80f ? 0f : MathF.Pow(10f, decibels / 20f);

    internal float ParameterOrZero(string parameter) => _parameters.GetValueOrDefault(parameter);
}

/// <summary>One mixer group: sources routed to it are scaled by its volume parameter.</summary>
public sealed class AudioMixerGroup
{
    private readonly AudioMixer _mixer;

    internal AudioMixerGroup(AudioMixer mixer, string name, string volumeParameter)
    {
        _mixer = mixer;
        Name = name;
        VolumeParameter = volumeParameter;
    }

    public string Name { get; }

    public string VolumeParameter { get; }

    /// <summary>Linear gain from the group's volume parameter.</summary>
    public float Gain => AudioMixer.DecibelsToGain(_mixer.ParameterOrZero(VolumeParameter));
}
