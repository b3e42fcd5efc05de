namespace Tarvolin.Gym.Gameplay.Neighbours;

/// <summary>The game's video ads as the gameplay system starts and stops them.</summary>
public interface IGameplayVideoAds
{
    void Init();

    void Dispose();
}
