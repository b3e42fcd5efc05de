namespace Tarvolin.Gym.Simulation.Neighbours;

/// <summary>The slot of a system whose feature has not landed: nothing to start, nothing to tick.</summary>
public sealed class NoGymSubsystem : IGymSubsystem
{
    public void Init()
    {
    }

    public void Tick(float deltaTime)
    {
    }
}
