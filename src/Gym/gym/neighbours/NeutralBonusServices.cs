using Tarvolin.Gym.Configuration;

namespace Tarvolin.Gym.Neighbours;

/// <summary>
/// Stands in for the video power-up until it lands: never active and its factor is 1.
/// </summary>
public sealed class NeutralBonusServices : IVideoPowerUpController
{
    public bool IsActive() => false;
}
