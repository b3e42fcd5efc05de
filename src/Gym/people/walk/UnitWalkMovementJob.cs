/*
 * Forwards the gameplay tick's movement calls unchanged to one UnitWalkSystem, which holds all the
 * state; EndJob returns false while an unforced job is still running, and its placements are not
 * yet applied then.
 */
using Tarvolin.Gym.Gameplay.Neighbours;

namespace Tarvolin.People.Walk;

/// <summary>The people's unit walk as the gameplay tick's movement job.</summary>
public sealed class UnitWalkMovementJob : IMovementJob
{
    private readonly UnitWalkSystem _walk;

    public UnitWalkMovementJob(UnitWalkSystem walk) => _walk = walk;

    public void Initialize(float startTime) => _walk.Initialize(startTime);

    public bool EndJob(bool forceEnd) => _walk.EndJob(forceEnd);

    public void ProcessEvents() => _walk.ProcessEvents();

    public void StartJob(float deltaTime) => _walk.StartJob(deltaTime);

    public void Reset() => _walk.Reset();

    public void Finish() => _walk.Finish();
}
