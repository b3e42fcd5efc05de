namespace Tarvolin.People.Walk;

/// <summary>
/// The per-frame contract of the unit walk with the gameplay tick, its only caller. At the start of each tick:
/// <c>if (EndJob(false)) { ProcessEvents(); StartJob(deltaTime); }</c>. <see cref="EndJob"/> reads back the
/// placements of the job scheduled by an earlier frame and writes them to the units' transforms; while a job runs
/// no transform is written by it, so the rest of the tick may place units freely.
/// </summary>
public interface IUnitWalkFrame
{
    /// <summary>Completes the running job and applies its placements; false (nothing applied) while it still runs, unless <paramref name="forceEnd"/> waits for it.</summary>
    bool EndJob(bool forceEnd);

    /// <summary>Hands each unit whose segment has ended its next one and tells the owners; then applies the deferred list changes.</summary>
    void ProcessEvents();

    /// <summary>Advances the walk clock by <paramref name="deltaTime"/> and schedules this frame's placement job.</summary>
    void StartJob(float deltaTime);
}
