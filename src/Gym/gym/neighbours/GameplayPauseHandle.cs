namespace Tarvolin.Gym.Neighbours;

/// <summary>
/// Reaches the gameplay's pause from services made before it (the tutorial): the gameplay system puts itself here
/// when it is made, so neither needs the other at construction.
/// </summary>
public sealed class GameplayPauseHandle : IGameplayPause
{
    /// <summary>The gameplay that pauses; none before it is made.</summary>
    public IGameplayPause? Target { get; set; }

    public void Pause() => Target?.Pause();

    public void Resume() => Target?.Resume();
}
