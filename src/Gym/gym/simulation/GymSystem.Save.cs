using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.WelcomeBack;

namespace Tarvolin.Gym.Simulation;

// The gym system's state as the save, the evolution rules and the welcome back see it.
public sealed partial class GymSystem : IGymSaveState, IGymGeneralModelSource, IOfflineProduction
{
    /// <summary>The loaded game; null while no gym has been loaded (before the first initialisation).</summary>
    public GymGeneralModel? General => _model.gymModels.Count > 0 ? _model : null;

    /// <summary>The save's root of the game now, stamped with the server clock; null without a game or without the save's steps.</summary>
    public GymGeneralSaveModel? Save()
    {
        if (_saveWriter is null || General is not { } general) return null;
        return _saveWriter.Save(general, _serverTime?.GetSaveTimestamp() ?? general.timestamp);
    }

    /// <summary>
    /// Rebuilds the general model from a save's root: the gyms it names are loaded into the models in play (so views
    /// and the currency keep their objects), and a gym the root no longer holds (a season gone) is dropped.
    /// </summary>
    public void Load(GymGeneralSaveModel root)
    {
        if (_saveLoader is null)
        {
            Debug.LogError("#Save# The gym system has no save loader: the saved game is not loaded.");
            return;
        }
        _model = _saveLoader.Load(root, _model);
        foreach (var id in _model.gymModels.Keys.Where(id => !root.gymModels.ContainsKey(id)).ToList())
        {
            _model.gymModels.Remove(id);
            DropRuntimeOfGym(id);
        }
    }
}
