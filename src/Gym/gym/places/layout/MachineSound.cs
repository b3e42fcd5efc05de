using Platform.Mathematics;
using Tarvolin.Core.Audio;

namespace Tarvolin.Gym.Places.Layout;

/// <summary>
/// A machine's sound set. A machine here is no scene object with an audio source of its own, so it plays through the
/// sound service, which also keeps the settings' sound switch: a random clip of the set, or the one at an index.
/// </summary>
public sealed class MachineSound
{
    private readonly IReadOnlyList<string> _clips;
    private readonly ISoundService? _sounds;
    private readonly RandomSource _random;

    public MachineSound(IReadOnlyList<string> clips, ISoundService? sounds, RandomSource random)
    {
        _clips = clips;
        _sounds = sounds;
        _random = random;
    }

    public void PlayRandomSound()
    {
        if (_clips.Count > 0) PlaySound(_random.Range(0, _clips.Count));
    }

    /// <summary>The clip at the index, once; nothing for an index outside the set.</summary>
    public void PlaySound(int index)
    {
        if (index < 0 || index >= _clips.Count) return;
        _sounds?.PlaySound(_clips[index]);
    }
}
