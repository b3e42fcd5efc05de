namespace Tarvolin.Core.Audio;

/// <summary>The background playlist with cross-fades, a saved mute switch and a volume.</summary>
public interface IMusicService
{
    /// <summary>Whether the saved volume is 0; setting it saves 0 or 1 and applies it.</summary>
    bool IsMuted { get; set; }

    /// <summary>The effective volume; 0 while muted whatever is set.</summary>
    float Volume { get; set; }

    void PlayMusic();
    void PlayMusicOneShot(string song);
    void PauseMusic();
    void ResumeMusic();
    void StopMusic();
}
