/*
 * Passes sound names from animation events on to the injected sound service.
 */
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Core.Audio;

namespace Tarvolin.Gym.Utilities;

/// <summary>Plays a named sound for an animation event.</summary>
public sealed class AnimationSoundPlayer : Component
{
    private ISoundService? _soundService;

    [Inject]
    public void Load(ISoundService soundService) => _soundService = soundService;

    /// <summary>
    /// Calls made before Load has run are silently dropped.
    /// </summary>
    public void PlaySound(string soundName) => _soundService?.PlaySound(soundName);
}
