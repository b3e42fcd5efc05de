namespace Tarvolin.Gym.Neighbours;

/// <summary>The pause of the gameplay that the tutorial and the cinematics ask for.</summary>
public interface IGameplayPause
{
    void Pause();

    void Resume();
}
