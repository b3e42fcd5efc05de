using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Simulation;

namespace Tarvolin.Gym.Gameplay;

/// <summary>
/// The neutral save of a scene without the save file (tests and benchmarks of the gameplay alone): the first load
/// gives the gym system a new game (the main gym, and the season gym while a season is loaded); a later load keeps
/// the game in play. Saving writes nothing.
/// </summary>
public sealed class NewGameSave : ISaveSystem
{
    private readonly NewGameModelFactory _factory;
    private readonly ISeasonSystem _seasonSystem;
    private GymSystem? _gymSystem;

    public NewGameSave(NewGameModelFactory factory, ISeasonSystem seasonSystem)
    {
        _factory = factory;
        _seasonSystem = seasonSystem;
    }

    public void Init(GymSystem gymSystem) => _gymSystem = gymSystem;

    public void LoadGym()
    {
        if (_gymSystem is null || _gymSystem.Model.gymModels.Count > 0) return;
        _gymSystem.Model = _factory.CreateGeneralModel(_seasonSystem.IsSeasonAvailable() ? _seasonSystem.GetSeasonID() : null);
        Debug.Log("#Save# No save yet: a new game starts.");
    }

    public void Save(bool forceServerSave)
    {
    }
}
