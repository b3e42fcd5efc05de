using Platform.Audio;
using Platform.Scenes;

namespace Tarvolin.Gym.Utilities;

/// <summary>Plays one of its clips once on the audio source of its object; a random one when enabled, if asked.</summary>
public sealed class RandomSoundPlayer : Component
{
    public List<string> _clips = new();
    public bool _onAwake;

    private AudioSource? _audio;
    private readonly Random _random = new();

    protected override void Awake() => _audio = GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        if (_onAwake) PlayRandomSound();
    }

    public void PlayRandomSound()
    {
        if (_clips.Count > 0) PlaySound(_random.Next(_clips.Count));
    }

    /// <summary>The clip at the index, once; nothing for an index outside the list.</summary>
    public void PlaySound(int index)
    {
        if (index < 0 || index >= _clips.Count) return;
        _audio?.PlayOneShot(_clips[index]);
    }
}
