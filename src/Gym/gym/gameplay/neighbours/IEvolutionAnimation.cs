using Tarvolin.Gym.Models;

namespace Tarvolin.Gym.Gameplay.Neighbours;

/// <summary>The cinematic around the switch of a gym to its next evolution or prestige (the scene's <c>EvolutionAnimationController</c>).</summary>
public interface IEvolutionAnimation
{
    /// <summary>The cinematic plays (between its start and its finished callback).</summary>
    bool PlayingEvolutionAnimation { get; }

    void Initialize();

    /// <summary>Plays the gym's cinematic; calls <paramref name="onChangeVisuals"/> midway and <paramref name="onFinished"/> at the end (both at once when it cannot load), each with the gym id.</summary>
    void StartAnimation(GymModel gymModel, Action<string>? onChangeVisuals, Action<string>? onFinished);
}
