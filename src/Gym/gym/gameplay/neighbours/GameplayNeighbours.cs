using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Simulation.Neighbours;

namespace Tarvolin.Gym.Gameplay.Neighbours;

/// <summary>
/// Every system the gameplay system starts, ticks and tears down, one slot each. A feature that lands binds its
/// interface in the Game scene's container; an interface nobody binds gets the neutral stand-in.
/// </summary>
public sealed class GameplayNeighbours
{
    private static readonly NeutralGameplayNeighbours NEUTRAL = new();

    public IMovementJob Movement { get; init; } = NEUTRAL;
    public IGameplayWorld World { get; init; } = NEUTRAL;
    public IWalkableGraph? WalkableGraph { get; init; }
    public IPeopleRegistry People { get; init; } = NEUTRAL;
    public IBikeRegistry Bikes { get; init; } = NEUTRAL;
    public IProgressionFeatures Progression { get; init; } = NEUTRAL;
    public IVipVisitors Vip { get; init; } = NEUTRAL;
    public IGameplayUi Ui { get; init; } = NEUTRAL;
    public IGameplayVideoAds VideoAds { get; init; } = NEUTRAL;
    public required ISaveSystem Save { get; init; }
    public required ITutorialSystem Tutorial { get; init; }
    /// <summary>The data side of a gym's switch; null in a scene without the save file.</summary>
    public IEvolutionSwitch? EvolutionSwitch { get; init; }
    /// <summary>Finds the scene's evolution cinematic at each initialisation; null when the scene holds none.</summary>
    public Func<IEvolutionAnimation?> FindEvolutionAnimation { get; init; } = static () => null;
}
