using Tarvolin.Gym.Simulation;

namespace Tarvolin.Gym.Gameplay.Neighbours;

/// <summary>The save as the gameplay system's initialisation uses it.</summary>
public interface IGameplaySave
{
    /// <summary>Takes the gym system whose state it saves and loads.</summary>
    void Init(GymSystem gymSystem);

    /// <summary>Loads the saved game (or a new one) into the gym system's model and currency.</summary>
    void LoadGym();
}
