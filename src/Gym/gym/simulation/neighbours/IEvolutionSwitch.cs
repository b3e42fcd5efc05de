namespace Tarvolin.Gym.Simulation.Neighbours;

/// <summary>
/// The data side of a gym's switch to its next evolution or prestige (<c>EvolutionSwitch</c>): resets the gym's money
/// and street, writes the switch's save with the server copy forced and clears the gym's ready flag.
/// </summary>
public interface IEvolutionSwitch
{
    /// <summary>False (logged) when nothing could be saved; the ready flag is cleared either way.</summary>
    bool Switch(string gymId);
}
