namespace Tarvolin.Core.Audio;

/// <summary>One-shot sound effects by clip name, with a saved mute switch and a volume.</summary>
public interface ISoundService
{
    bool IsMuted { get; set; }
    float Volume { get; set; }
    void PlaySound(string soundName);
}
