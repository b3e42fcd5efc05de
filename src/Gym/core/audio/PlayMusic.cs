using Platform.Injection;
using Platform.Scenes;

namespace Tarvolin.Core.Audio;

/// <summary>Starts the music when its object starts: a chosen song, or the playlist.</summary>
public class PlayMusic : Component
{
    public bool useCustomSong;
    public string song = string.Empty;

    private IMusicService? _musicService;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(IMusicService musicService) => _musicService = musicService;

    protected override void Start()
    {
        if (useCustomSong) _musicService?.PlayMusicOneShot(song);
        else _musicService?.PlayMusic();
    }
}
