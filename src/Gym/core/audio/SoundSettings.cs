using Platform.Audio;

namespace Tarvolin.Core.Audio;

/// <summary>The sound effects' settings: their mixer group, the clips that may be played and, optionally, their source.</summary>
public sealed class SoundSettings
{
    public string mixerGroup = AudioMixer.EFFECTS_GROUP;

    /// <summary>Clip names that <see cref="ISoundService.PlaySound"/> accepts.</summary>
    public List<string> clips = new();

    /// <summary>The source for one-shot effects; the service makes one when none is given.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public AudioSource? player;
}
