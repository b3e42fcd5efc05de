using Tarvolin.Gym.Simulation.Neighbours;

namespace Tarvolin.People.Pathfinding;

/// <summary>The people's path finding as the gym and gameplay systems start and rescan it.</summary>
public sealed class PathFindingWalkableGraph : IWalkableGraph
{
    private readonly PathFindingSystem _pathFinding;

    public PathFindingWalkableGraph(PathFindingSystem pathFinding) => _pathFinding = pathFinding;

    public void Init() => _pathFinding.Init();

    public void Manage() => _pathFinding.Manage();
}
