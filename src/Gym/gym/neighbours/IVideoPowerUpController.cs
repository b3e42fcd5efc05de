namespace Tarvolin.Gym.Neighbours;

/// <summary>The rewarded-video money multiplier.</summary>
public interface IVideoPowerUpController
{
    /// <summary>The video money multiplier has time left.</summary>
    bool IsActive();
}
