namespace Tarvolin.Gym.Gameplay.Neighbours;

/// <summary>
/// The people's movement job as the gameplay tick drives it: a parallel job scheduled each frame and read back at
/// the start of the next frame that finds it finished (<c>if (EndJob(false)) { ProcessEvents(); StartJob(dt); }</c>).
/// </summary>
public interface IMovementJob
{
    /// <summary>Starts the walk clock at <paramref name="startTime"/> seconds.</summary>
    void Initialize(float startTime);

    /// <summary>Completes the job when it has finished (or waits for it when forced) and applies its results; false while it still runs.</summary>
    bool EndJob(bool forceEnd);

    /// <summary>Hands each unit whose walk segment ended its next one.</summary>
    void ProcessEvents();

    /// <summary>Advances the walk clock by <paramref name="deltaTime"/> and schedules the next job.</summary>
    void StartJob(float deltaTime);

    /// <summary>Forgets every unit (before the people of the gyms are deleted).</summary>
    void Reset();

    /// <summary>Completes the job and frees the walk arrays (the scene ends).</summary>
    void Finish();
}
