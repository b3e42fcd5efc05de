using Platform.Hosting;
using Platform.Injection;
using Tarvolin.People.Pathfinding;
using Tarvolin.People.Walk;

namespace Tarvolin.People.Composition;

/// <summary>
/// Drives the unit walk from the Game scene's tick until the gameplay tick exists, which then makes these same
/// calls at the start of its tick: initialise the walk clock and scan the walkable graphs once, then every frame
/// read back the last job and schedule the next (<see cref="IUnitWalkFrame"/>), and free the arrays at scene end.
/// </summary>
public sealed class UnitWalkTicker : IInitializable, ITickable, IDisposable
{
    private readonly UnitWalkSystem _walk;
    private readonly PathFindingSystem _pathFinding;
    private readonly FrameTime _time;

    public UnitWalkTicker(UnitWalkSystem walk, PathFindingSystem pathFinding, FrameTime time)
    {
        _walk = walk;
        _pathFinding = pathFinding;
        _time = time;
    }

    public void Initialize()
    {
        _walk.Initialize((float)_time.Time);
        _pathFinding.Init();
    }

    public void Tick() => RunFrame(_walk, _time.DeltaTime);

    /// <summary>The walk's part of one gameplay tick: a frame whose job still runs adds nothing to the walk clock.</summary>
    public static void RunFrame(IUnitWalkFrame walk, float deltaTime)
    {
        if (!walk.EndJob(false)) return;
        walk.ProcessEvents();
        walk.StartJob(deltaTime);
    }

    public void Dispose() => _walk.Finish();
}
