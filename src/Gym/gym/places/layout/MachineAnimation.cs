using Tarvolin.Gym.Views;

namespace Tarvolin.Gym.Places.Layout;

/// <summary>
/// A machine's working clip, kept as time in its loop: from <see cref="Play"/> to <see cref="Stop"/> every sound event
/// of the loop comes round once a loop and plays the machine's sound. A frame longer than a loop plays each event once,
/// so a long pause never sends a burst of sounds.
/// </summary>
public sealed class MachineAnimation
{
    private readonly GymMachineLoop _loop;
    private readonly MachineSound _sound;
    private float _time;

    public MachineAnimation(GymMachineLoop loop, MachineSound sound)
    {
        _loop = loop;
        _sound = sound;
    }

    public bool Playing { get; private set; }

    /// <summary>Starts the loop from its beginning.</summary>
    public void Play()
    {
        Playing = true;
        _time = 0f;
    }

    public void Stop() => Playing = false;

    public void Advance(float deltaTime)
    {
        var length = _loop.length;
        if (!Playing || length <= 0f || deltaTime <= 0f) return;
        // The events in [time, end): at most one pass over each, since the window is at most one loop long.
        var end = _time + MathF.Min(deltaTime, length);
        foreach (var at in _loop.soundEvents)
        {
            if ((at >= _time && at < end) || (at + length >= _time && at + length < end)) PlayMachineSound();
        }
        _time = end % length;
    }

    private void PlayMachineSound() => _sound.PlayRandomSound();
}
