namespace Tarvolin.Gym.Simulation.Neighbours;

/// <summary>The path finding of the people as the gym and gameplay systems drive it.</summary>
public interface IWalkableGraph
{
    /// <summary>Builds the walkable graphs of the gyms.</summary>
    void Init();

    /// <summary>Rescans the walkable graph after a visual of a gym changed.</summary>
    void Manage();
}
