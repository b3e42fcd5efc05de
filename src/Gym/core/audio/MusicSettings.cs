using Platform.Audio;

namespace Tarvolin.Core.Audio;

/// <summary>The music's settings: its mixer group, the playlist and, optionally, the source that plays it.</summary>
public sealed class MusicSettings
{
    /// <summary>Name of the mixer group the music goes through.</summary>
    public string mixerGroup = AudioMixer.MUSIC_GROUP;

    /// <summary>Clip names of the playlist.</summary>
    public List<string> songs = new();

    /// <summary>The source that plays the music; the service makes one when none is given.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public AudioSource? player;
}
