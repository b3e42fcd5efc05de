using Platform.Hosting;
using Platform.Injection;
using Tarvolin.People.Pathfinding;
using Tarvolin.People.Walk;

namespace Tarvolin.People.Composition;

/// <summary>
/// Drives the unit walk in a scene of the people alone (their tests and benchmarks): the walkable graphs scanned
/// and the walk clock started once, then each frame the gameplay tick's movement step. The Game scene does not
/// bind it: there the gameplay tick makes these calls.
/// </summary>
public sealed class WalkFrameDriver : IInitializable, ITickable
{
    private readonly UnitWalkSystem _walk;
    private readonly PathFindingSystem _pathFinding;
    private readonly FrameTime _time;

    public WalkFrameDriver(UnitWalkSystem walk, PathFindingSystem pathFinding, FrameTime time)
    {
        _walk = walk;
        _pathFinding = pathFinding;
        _time = time;
    }

    public void Initialize()
    {
        _pathFinding.Init();
        _walk.Initialize((float)_time.Time);
    }

    public void Tick()
    {
        if (!_walk.EndJob(false)) return;
        _walk.ProcessEvents();
        _walk.StartJob(_time.DeltaTime);
    }
}
