namespace Tarvolin.Gym.Simulation.Neighbours;

/// <summary>
/// A system that hangs on the gyms (marketing, quests, street, vending machines, statues, season boosters, entry
/// system, analytics): the gym system initialises it at its own start and ticks it after the gyms.
/// </summary>
public interface IGymSubsystem
{
    void Init();

    void Tick(float deltaTime);
}
