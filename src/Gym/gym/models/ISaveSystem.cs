using Tarvolin.Gym.Simulation;

namespace Tarvolin.Gym.Models;

/// <summary>
/// The save as the game uses it: the gameplay's initialisation hands it the gym system and loads the saved game into
/// it; the generators and the switch of a gym ask it to write.
/// </summary>
public interface ISaveSystem
{
    /// <summary>Every game initialisation: takes the gym system whose state it saves and loads.</summary>
    void Init(GymSystem gymSystem);

    /// <summary>Loads the saved game (or a new one) into the gym system.</summary>
    void LoadGym();

    /// <summary>Writes the local save; a server copy is sent when forced or when it is due.</summary>
    void Save(bool forceServerSave);

    /// <summary>
    /// Once per run, the localisation key of why the game cannot be saved on this device (told to the player when
    /// the game is shown); null when it can, or once told.
    /// </summary>
    string? TakeUnsavedNotice() => null;
}
