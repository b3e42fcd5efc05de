namespace Tarvolin.Gym.Save;

/// <summary>
/// What the save system needs of the gym system (which implements it): the game's root as it is now,
/// and loading a root into the gyms.
/// </summary>
public interface IGymSaveState
{
    /// <summary>The root of the game now; null when there is no game to save.</summary>
    GymGeneralSaveModel? Save();

    /// <summary>Rebuilds the gyms from the root.</summary>
    void Load(GymGeneralSaveModel root);
}
