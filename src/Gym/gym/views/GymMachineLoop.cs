namespace Tarvolin.Gym.Views;

/// <summary>
/// The working loop of a zone's machines, authored once for the zone: how long one loop lasts, the times in it at
/// which the machine sounds (its clip's sound events), and the clips it draws each sound from.
/// </summary>
public sealed class GymMachineLoop
{
    public float length = 2f;
    public List<float> soundEvents = new();
    public List<string> sounds = new();
}
